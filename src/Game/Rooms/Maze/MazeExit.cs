using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Maze;

/// <summary>
/// The exit marker of the exit cell: a gold arch in the opened outer wall, a glowing pad, a pale
/// beam of light that shows over the walls from anywhere in the maze, and the finish volume. Authored facing
/// +z; the spawner turns it toward the opened side.
/// </summary>
public static class MazeExit
{
    public const float BeamHeight = 12f;

    /// <summary>A glowing pad on the floor and a pale beam rising from it, one mesh: their vertex alphas set how strongly each shows.</summary>
    private static readonly Lazy<Mesh> _lightMesh = new(() => new MazeMeshes()
        .Box(new Vector3(0, 0.03f, 0.2f), new Vector3(2.5f, 0.01f, 2.5f), MazeLook.Mint.WithAlpha(0.55f), textured: false)
        .Beam(Vector3.Zero, 0.55f, BeamHeight, 12, MazeLook.Mint.WithAlpha(0.34f), MazeLook.Mint.WithAlpha(0f))
        .Build("maze-exit-light"));

    /// <summary>The marker as a template of its own, which the exit cell copies into itself.</summary>
    public static SceneObject Build()
    {
        var exit = SceneObject.CreateTemplate("Exit");
        float z = MazeLook.Half;
        var arch = new MazeMeshes()
            .Box(new Vector3(-1.3f, 1.8f, z), new Vector3(0.42f, 3.6f, 0.56f), MazeLook.Gold, textured: false, topColor: MazeLook.StoneCap)
            .Box(new Vector3(1.3f, 1.8f, z), new Vector3(0.42f, 3.6f, 0.56f), MazeLook.Gold, textured: false, topColor: MazeLook.StoneCap)
            .Box(new Vector3(0, 3.75f, z), new Vector3(3.1f, 0.42f, 0.66f), MazeLook.Gold, textured: false, bottom: true, topColor: MazeLook.StoneCap)
            .Build("maze-exit-arch");
        Part(exit, "Exit Arch", arch, new Material(Color.White, "maze-exit-arch"), Vector3.Zero, Vector3.One);
        Part(exit, "Exit Glow", MeshFactory.Box(), Glow(MazeLook.Mint, 1f), new Vector3(0, 3.48f, z), new Vector3(2.18f, 0.12f, 0.5f));
        var light = Glow(MazeLook.Mint, 1f);
        light.ForceTransparent = true;
        light.DoubleSided = true;
        Part(exit, "Exit Light", _lightMesh.Value, light, Vector3.Zero, Vector3.One);

        var celebration = exit.AddChild("Exit Celebration");
        celebration.Transform.LocalPosition = new Vector3(0, 0.3f, z - 0.4f);
        celebration.SetActive(false);
        celebration.AddComponent<MazeExitCelebration>();

        // The finish volume covers the outer half of the cell and a stride beyond the arch.
        exit.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(2.5f, 2.4f, 2.4f);
            b.Center = new Vector3(0, 1.2f, 1.1f);
            b.IsTrigger = true;
        });
        exit.AddComponent<FinishTrigger>(f => f.effetcs = [celebration]);
        return exit;
    }

    private static Material Glow(Color color, float alpha) => new(color.WithAlpha(alpha), "maze-exit-glow")
    {
        Emission = true,
        EmissionColor = color,
        Unlit = true,
    };

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return obj;
    }
}
