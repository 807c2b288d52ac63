namespace Engine.Navigation;

/// <summary>What a path request within a frame's search budget came to.</summary>
public enum NavSearch
{
    Found,
    NoWay,

    /// <summary>This frame's searches are spent; ask again on a later frame.</summary>
    Later,
}
