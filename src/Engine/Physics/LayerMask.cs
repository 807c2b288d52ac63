namespace Engine.Physics;

/// <summary>Bit masks of object layers (bit n = layer n) for queries.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public const int Nothing = 0;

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
