using Engine.Rendering;
using Game.Props;

namespace Game.Rooms.Puzzle;

/// <summary>
/// The gallery behind the puzzle board: a warm wall with framed paintings on both sides of the board, a tiled
/// floor, benches and plants. Calm colours, so the picture in the middle is what the eye goes to.
/// </summary>
public static class PuzzleBackdrop
{
    public const float WallZ = 5f;

    /// <summary>The paintings hung beside the board: other pictures of the puzzle, small.</summary>
    private static readonly int[] _hung = [3, 6, 11, 8];

    public static void Build()
    {
        StageProps.Primitive("Floor", MeshFactory.Plane(), "#B9BECC", new Vector3(0, 0, 0), new Vector3(40, 1, 30));
        StageProps.Primitive("Floor Runner", MeshFactory.Box(), "#3B4CCA", new Vector3(0, 0.005f, -1), new Vector3(5f, 0.01f, 14f));
        StageProps.Primitive("Back Wall", MeshFactory.Box(), "#F1E6D0", new Vector3(0, 4.5f, WallZ + 0.15f), new Vector3(30, 9, 0.3f));
        StageProps.Primitive("Wainscot", MeshFactory.Box(), "#2A3060", new Vector3(0, 0.6f, WallZ - 0.02f), new Vector3(30, 1.2f, 0.1f));
        StageProps.Primitive("Wall Trim", MeshFactory.Box(), "#FFC845", new Vector3(0, 1.24f, WallZ - 0.04f), new Vector3(30, 0.08f, 0.1f));
        StageProps.Primitive("Cornice", MeshFactory.Box(), "#E2D3B6", new Vector3(0, 7.6f, WallZ - 0.05f), new Vector3(30, 0.25f, 0.2f));

        for (int i = 0; i < _hung.Length; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (i < 2 ? 6.6f : 10.4f);
            float y = i < 2 ? 3.6f : 4.1f;
            Painting(_hung[i], new Vector3(x, y, WallZ - 0.05f), i < 2 ? 2.6f : 2.2f);
        }

        Bench(new Vector3(-6.6f, 0, 2.2f));
        Bench(new Vector3(6.6f, 0, 2.2f));
        Plant(new Vector3(-8.8f, 0, 3.6f));
        Plant(new Vector3(8.8f, 0, 3.6f));
        Plant(new Vector3(-4.3f, 0, 4.2f));
        Plant(new Vector3(4.3f, 0, 4.2f));
    }

    /// <summary>A gold frame around a small copy of one of the puzzle's pictures, with a little lamp above it.</summary>
    /// <summary>
    /// A painting of the very picture being solved would be a free copy of it on the wall: that painting gets a
    /// picture that is neither hung nor played instead.
    /// </summary>
    public static void Rehang(int puzzlePicture)
    {
        var painting = SceneObject.Find(PaintingName(puzzlePicture));
        if (painting is null) return;
        int spare = 1;
        while (spare == puzzlePicture || Array.IndexOf(_hung, spare) >= 0) spare++;
        foreach (var renderer in painting.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SceneObject.Name == "Canvas" && renderer.Material is { } material) material.MainTexture = PuzzlePictures.Paint(spare, PaintingPixels);
        }

        painting.Name = PaintingName(spare);
    }

    public static string PaintingName(int picture) => "Painting " + picture;

    private const int PaintingPixels = 96;

    private static void Painting(int picture, Vector3 centre, float size)
    {
        var root = new SceneObject(PaintingName(picture));
        root.Transform.Position = centre;
        StageProps.Primitive("Frame", MeshFactory.Box(), "#D9A93A", new Vector3(0, 0, 0.02f), new Vector3(size + 0.3f, size + 0.3f, 0.08f), root.Transform);
        var canvas = StageProps.Primitive("Canvas", MeshFactory.Quad(), "#FFFFFF", new Vector3(0, 0, -0.03f), new Vector3(size, size, 1f), root.Transform);
        var material = canvas.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = PuzzlePictures.Paint(picture, PaintingPixels);
        StageProps.Primitive("Lamp", MeshFactory.Box(), "#2B2F3F", new Vector3(0, size * 0.5f + 0.3f, -0.15f), new Vector3(0.8f, 0.08f, 0.2f), root.Transform);
        var glow = StageProps.Primitive("Lamp Light", MeshFactory.Box(), "#FFF3B0", new Vector3(0, size * 0.5f + 0.25f, -0.26f), new Vector3(0.7f, 0.03f, 0.03f), root.Transform);
        glow.GetComponent<MeshRenderer>()!.Material!.Unlit = true;
    }

    private static void Bench(Vector3 at)
    {
        var root = new SceneObject("Bench");
        root.Transform.Position = at;
        StageProps.Primitive("Seat", MeshFactory.Box(), "#B5835A", new Vector3(0, 0.45f, 0), new Vector3(2.4f, 0.12f, 0.6f), root.Transform);
        StageProps.Primitive("Leg L", MeshFactory.Box(), "#2B2F3F", new Vector3(-1f, 0.2f, 0), new Vector3(0.1f, 0.4f, 0.5f), root.Transform);
        StageProps.Primitive("Leg R", MeshFactory.Box(), "#2B2F3F", new Vector3(1f, 0.2f, 0), new Vector3(0.1f, 0.4f, 0.5f), root.Transform);
    }

    private static void Plant(Vector3 at)
    {
        var root = new SceneObject("Plant");
        root.Transform.Position = at;
        StageProps.Primitive("Pot", MeshFactory.Cylinder(10), "#FF5A5F", new Vector3(0, 0.35f, 0), new Vector3(0.6f, 0.7f, 0.6f), root.Transform);
        StageProps.Primitive("Leaves", MeshFactory.Sphere(8, 6), "#3DDC97", new Vector3(0, 1.15f, 0), new Vector3(1f, 1.1f, 1f), root.Transform);
        StageProps.Primitive("Leaves Top", MeshFactory.Sphere(8, 6), "#2FB57C", new Vector3(0.1f, 1.7f, 0.05f), new Vector3(0.6f, 0.7f, 0.6f), root.Transform);
    }
}
