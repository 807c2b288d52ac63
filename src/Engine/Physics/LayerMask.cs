namespace Engine.Physics;

/// <summary>Bit masks of object layers (bit n = layer n) for queries.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public const int Nothing = 0;

    /// <summary>The layer that rays pass through unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>What a ray hits by default: every layer except <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>Every layer except the given ones.</summary>
    public static int AllBut(params int[] layers) => ~GetMask(layers);
}
