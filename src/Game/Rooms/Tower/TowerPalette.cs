using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Game.Rooms.Tower;

/// <summary>
/// The blocks' colours in turn, so the tower reads as a stack of separate blocks that can be counted. A block
/// with painted vertices keeps its trim and studs: only its body colour, the colour at its bottom, changes.
/// </summary>
public static class TowerPalette
{
    private static readonly Color[] _colors =
    [
        Color.Hex("#3DDC97"),
        Color.Hex("#5AC8FA"),
        Color.Hex("#FFC845"),
        Color.Hex("#FF5A5F"),
        Color.Hex("#B79CED"),
        Color.Hex("#6F80F0"),
    ];

    // Painted copies per original mesh, and the original of each copy; both go with the original mesh.
    private static readonly ConditionalWeakTable<Mesh, Mesh?[]> _painted = new();
    private static readonly ConditionalWeakTable<Mesh, Mesh> _originals = new();

    /// <summary>Which colour the block that makes the tower <paramref name="count"/> blocks high takes (the base is block 1).</summary>
    public static int IndexFor(int count) => ((count - 2) % _colors.Length + _colors.Length) % _colors.Length;

    public static Color For(int count) => _colors[IndexFor(count)];

    /// <summary>Gives the block its colour: painted vertices get a painted copy of their mesh, plain ones their own tinted material.</summary>
    public static void Paint(SceneObject block, int count)
    {
        int index = IndexFor(count);
        var renderers = block.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is { Colors: not null } mesh)
            {
                r.Mesh = Painted(mesh, index);
                continue;
            }

            if (r.Material is null || r.Material.Color == _colors[index]) continue;
            var material = r.Material.Clone();
            material.Color = _colors[index];
            r.Material = material;
        }
    }

    private static Mesh Painted(Mesh mesh, int index)
    {
        var original = _originals.TryGetValue(mesh, out var o) ? o : mesh;
        var copies = _painted.GetValue(original, _ => new Mesh?[_colors.Length]);
        return copies[index] ??= Repaint(original, index);
    }

    private static Mesh Repaint(Mesh original, int index)
    {
        var color = _colors[index];
        var colors = original.Colors!;
        var positions = original.Positions;
        int lowest = 0;
        for (int i = 1; i < positions.Length; i++)
        {
            if (positions[i].Y < positions[lowest].Y) lowest = i;
        }

        var body = colors[lowest];
        var painted = new Color[colors.Length];
        for (int i = 0; i < colors.Length; i++) painted[i] = colors[i] == body ? color : colors[i];
        var copy = new Mesh(original.Name + " Paint " + index.ToString(System.Globalization.CultureInfo.InvariantCulture), positions, original.Normals, original.Uvs, original.Indices, painted);
        _originals.Add(copy, original);
        return copy;
    }
}
