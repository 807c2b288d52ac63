using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>A reused candidate list for the character's overlap fix-up, so a move makes no garbage.</summary>
internal static class DepenetrationScratch
{
    public static readonly List<IDynamicTreeProxy> Candidates = new();
}
