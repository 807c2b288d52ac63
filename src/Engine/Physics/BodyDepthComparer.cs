namespace Engine.Physics;

/// <summary>Orders bodies by how deep their objects sit in the hierarchy, parents first.</summary>
internal sealed class BodyDepthComparer : IComparer<BodyLink>
{
    public static readonly BodyDepthComparer Instance = new();

    public int Compare(BodyLink? x, BodyLink? y) => (x?.depth ?? 0).CompareTo(y?.depth ?? 0);
}
