using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Marks an object whose renderers (its own and those below it) switch to their <see cref="MeshRenderer.MidMesh"/>
/// while the object stands farther than <see cref="MidDistance"/> from the camera, and to their
/// <see cref="MeshRenderer.FarMesh"/> beyond <see cref="FarDistance"/>: one decision for the whole figure, so its
/// parts never mix levels.
/// </summary>
public sealed class LodGroup : Component
{
    /// <summary>Where the middle level begins; at or beyond <see cref="FarDistance"/> the figure goes from near straight to far.</summary>
    public float MidDistance { get; set; } = float.PositiveInfinity;

    public float FarDistance { get; set; } = 25f;

    /// <summary>The level a figure this far from the eye is drawn at.</summary>
    public LodLevel LevelAt(float distanceSquared) =>
        distanceSquared > FarDistance * FarDistance ? LodLevel.Far
        : distanceSquared > MidDistance * MidDistance ? LodLevel.Mid
        : LodLevel.Near;
}
