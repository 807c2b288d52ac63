using Engine.Rendering;

namespace Game.Rooms.Maze;

/// <summary>The maze's measures and colours: lavender stone walls with white caps, indigo pillars, pale floor tiles.</summary>
public static class MazeLook
{
    public const float CellSize = 3f;

    /// <summary>Taller than a contestant's eyes, low enough for the camera above and behind to look over.</summary>
    public const float WallHeight = 2.3f;

    public const float WallThickness = 0.36f;

    public const float PillarSize = 0.56f;

    public const float PillarHeight = 2.5f;

    public const float Half = CellSize * 0.5f;

    /// <summary>How far a wall's inner face stands from the middle of its cell.</summary>
    public const float InnerFace = Half - WallThickness * 0.5f;

    /// <summary>A wall runs between two pillars, a hair into each so no seam shows.</summary>
    public const float WallLength = CellSize - PillarSize + 0.04f;

    public static readonly Color Stone = Color.Hex("#B9BDEB");
    public static readonly Color StoneCap = Color.Hex("#F4F6FF");
    public static readonly Color Pillar = Color.Hex("#5C63B8");
    public static readonly Color PillarCap = Color.Hex("#FFC845");
    public static readonly Color Wood = Color.Hex("#C98B4E");
    public static readonly Color DarkWood = Color.Hex("#8A5A34");
    public static readonly Color Leaves = Color.Hex("#4FAE6A");
    public static readonly Color Pot = Color.Hex("#D9774F");
    public static readonly Color Mint = Color.Hex("#3DDC97");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Coral = Color.Hex("#FF5A5F");
    public static readonly Color Cream = Color.Hex("#FFF1E0");
    public static readonly Color Sand = Color.Hex("#E9D8A6");

    private static readonly Lazy<Mesh> _wall = new(() => new MazeMeshes()
        .Box(new Vector3(0, WallHeight * 0.5f, 0), new Vector3(WallLength, WallHeight, WallThickness), Stone)
        .Box(new Vector3(0, WallHeight + 0.06f, 0), new Vector3(WallLength, 0.12f, WallThickness + 0.1f), StoneCap)
        .Build("maze-wall"));

    private static readonly Lazy<Mesh> _pillar = new(() => new MazeMeshes()
        .Box(new Vector3(0, PillarHeight * 0.5f, 0), new Vector3(PillarSize, PillarHeight, PillarSize), Pillar)
        .Box(new Vector3(0, PillarHeight + 0.08f, 0), new Vector3(PillarSize + 0.14f, 0.16f, PillarSize + 0.14f), PillarCap)
        .Build("maze-pillar"));

    private static readonly Lazy<Mesh> _doorFrame = new(() =>
    {
        // Two wooden gate posts a little taller than the walls, with gold knobs. No beam: seen from the camera above,
        // anything spanning the passage would read as one more wall.
        float post = Half - PillarSize * 0.5f - 0.16f;
        return new MazeMeshes()
            .Box(new Vector3(-post, 1.3f, 0), new Vector3(0.2f, 2.6f, 0.24f), Wood, textured: false, topColor: Gold)
            .Box(new Vector3(post, 1.3f, 0), new Vector3(0.2f, 2.6f, 0.24f), Wood, textured: false, topColor: Gold)
            .Blob(new Vector3(-post, 2.68f, 0), new Vector3(0.14f), Gold, 6, 4)
            .Blob(new Vector3(post, 2.68f, 0), new Vector3(0.14f), Gold, 6, 4)
            .Build("maze-door-frame");
    });

    /// <summary>A wall along x, standing on y = 0 and centred on its length and thickness.</summary>
    public static Mesh Wall => _wall.Value;

    public static Mesh PillarMesh => _pillar.Value;

    /// <summary>Two gate posts framing the passage, along x like a wall.</summary>
    public static Mesh DoorFrame => _doorFrame.Value;
}
