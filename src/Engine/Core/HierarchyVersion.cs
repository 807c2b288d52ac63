namespace Engine.Core;

/// <summary>
/// Counts changes to what a walk of the scenes would find: objects made, destroyed, activated or moved in the tree,
/// components added or removed, roots joined or left, level-of-detail groups switched. A reader that kept the
/// result of a walk walks again only once this moved on; the state of each component it found it reads anew.
/// </summary>
internal static class HierarchyVersion
{
    private static int _value;

    public static int Value => Volatile.Read(ref _value);

    public static void Bump() => Interlocked.Increment(ref _value);
}
