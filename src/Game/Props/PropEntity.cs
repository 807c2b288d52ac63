using Game.Core;

namespace Game.Props;

/// <summary>A prop the room knows by id: registering gives it the next id of the room's counter.</summary>
public class PropEntity : MyBehaviour
{
    /// <summary>Assigned by the room when registered; 0 before.</summary>
    public long propId;

    public long GetPropId() => propId;

    public void SetPropId(long id) => propId = id;

    /// <summary>Files the prop in the running room under a fresh id; nothing without a room.</summary>
    public void RegisterProp() => GlobalGameController.GetCurrentRoom<GlobalGameController>()?.RegisterProp(this);

    public void UnregisterProp() => GlobalGameController.GetCurrentRoom<GlobalGameController>()?.UnregisterProp(propId);
}
