using Game.Core;

namespace Game.Props;

// Stand-in until the real props land: only the id the room's registry writes.

/// <summary>A prop the room knows by id.</summary>
public class PropEntity : MyBehaviour
{
    /// <summary>Assigned by the room when registered; 0 before.</summary>
    public long propId;

    public long GetPropId() => propId;

    public void SetPropId(long id) => propId = id;
}
