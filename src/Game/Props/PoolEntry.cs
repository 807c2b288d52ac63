namespace Game.Props;

/// <summary>One instance the pool made: its object, the asset path it came from and whether it waits for reuse.</summary>
public sealed class PoolEntry
{
    public SceneObject? instance;
    public string path = string.Empty;
    public bool isFree;
}
