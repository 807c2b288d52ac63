using Engine.Physics;
using Engine.Rendering;

namespace Game.Rooms.Honeycomb;

/// <summary>One shape of the honeycomb room: its cookie, the outline, the outer part that leaves on success and the marks of progress and failure.</summary>
public sealed class ClassSotInfo
{
    /// <summary>The cookie with this shape; shown when the tin arrives.</summary>
    public SceneObject? coockieGo;

    /// <summary>Its width fades to 0 on success.</summary>
    public CookieOutline? outline;

    /// <summary>Re-parented to the tin on success, so it leaves with it and the shape stays.</summary>
    public SceneObject? outsidePart;

    /// <summary>Crack marks, shown one per collected checkpoint in order; at least as many as checkpoints.</summary>
    public List<MeshRenderer> crashedDecalsOutside = new();

    /// <summary>Marks of a broken cookie; at least 2.</summary>
    public List<MeshRenderer> crashedDecalsCoockie = new();

    /// <summary>The cookie body off the line.</summary>
    public MeshCollider? coockieCollider;

    public List<BoxCollider> checkPoints = new();

    public List<BoxCollider> GetCheckPoints() => checkPoints;

    public MeshCollider? GetCookieCollider() => coockieCollider;
}
