using Engine.Rendering;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Character.Items;

/// <summary>
/// Hand weapons. Each is held at the origin (the grip): handles run along +y with the business end up for
/// melee weapons, the barrel of the pistol points along +z.
/// </summary>
public static class WeaponModels
{
    private static readonly Color _wood = Color.Hex("#9A6B3F");
    private static readonly Color _steel = Color.Hex("#C9CCD6");
    private static readonly Color _edge = Color.Hex("#F4F6FF");
    private static readonly Color _ink = Color.Hex("#1C1C28");
    private static readonly Color _coral = Color.Hex("#FF5A5F");

    /// <summary>Every weapon by its name (without the resource suffix).</summary>
    public static readonly (string Name, Func<ShapeBuilder> Build)[] All =
    [
        ("Axe1", Axe),
        ("Knife1", Knife),
        ("Pistol1", Pistol),
    ];

    public static ShapeBuilder Axe() => new ShapeBuilder()
        .Frustum(Pose(new Vector3(0, -0.12f, 0)), 0.022f, 0.018f, 0.62f, 6, _wood)
        // The bit: a thin diamond wedge widening from the eye to the cutting edge.
        .Frustum(Pose(new Vector3(0, 0.42f, 0.02f), new Vector3(90, 0, 0), new Vector3(0.22f, 1f, 1f)), 0.045f, 0.11f, 0.14f, 4, _steel, caps: false)
        .Box(Pose(new Vector3(0, 0.42f, 0.158f)), new Vector3(0.014f, 0.17f, 0.012f), _edge)
        .Box(Pose(new Vector3(0, 0.42f, -0.005f)), new Vector3(0.05f, 0.075f, 0.06f), _steel)
        .Box(Pose(new Vector3(0, 0.42f, -0.05f)), new Vector3(0.035f, 0.04f, 0.04f), _steel)
        .Box(Pose(new Vector3(0, -0.1f, 0)), new Vector3(0.05f, 0.04f, 0.05f), _coral);

    public static ShapeBuilder Knife() => new ShapeBuilder()
        .Box(Pose(new Vector3(0, 0.0f, 0)), new Vector3(0.03f, 0.11f, 0.035f), _ink)
        .Box(Pose(new Vector3(0, 0.06f, 0)), new Vector3(0.035f, 0.012f, 0.06f), _steel)
        .Box(Pose(new Vector3(0, 0.14f, 0.004f)), new Vector3(0.008f, 0.15f, 0.032f), _steel)
        .Frustum(Pose(new Vector3(0, 0.215f, 0.004f)), 0.016f, 0f, 0.05f, 4, _edge, caps: false);

    public static ShapeBuilder Pistol() => new ShapeBuilder()
        .Box(Pose(new Vector3(0, 0, -0.01f), new Vector3(-12, 0, 0)), new Vector3(0.035f, 0.11f, 0.05f), _ink)
        .Box(Pose(new Vector3(0, 0.075f, 0.05f)), new Vector3(0.04f, 0.045f, 0.2f), _steel)
        .Frustum(Pose(new Vector3(0, 0.075f, 0.15f), new Vector3(90, 0, 0)), 0.012f, 0.012f, 0.03f, 6, _ink)
        .Box(Pose(new Vector3(0, 0.03f, 0.04f)), new Vector3(0.01f, 0.03f, 0.04f), _ink)
        .Box(Pose(new Vector3(0, 0.1f, 0.12f)), new Vector3(0.01f, 0.012f, 0.012f), _coral);
}
