using Game.Core;

namespace Game.Rooms.GlassBridge;

/// <summary>One row of the bridge: the right glass (index 0) and the left glass (index 1).</summary>
public sealed class GlassesBlock : MyBehaviour
{
    public List<GlassEntity> glassEntities = new();

    /// <summary>The glass at the index, or null when out of range.</summary>
    public GlassEntity? GetPanel(int index) =>
        index >= 0 && index < glassEntities.Count ? glassEntities[index] : null;
}
