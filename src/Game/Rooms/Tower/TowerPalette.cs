using Engine.Rendering;

namespace Game.Rooms.Tower;

/// <summary>The blocks' colours in turn, so the tower reads as a stack of separate blocks that can be counted.</summary>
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

    /// <summary>The colour of the block that makes the tower <paramref name="count"/> blocks high (the base is block 1).</summary>
    public static Color For(int count) => _colors[((count - 2) % _colors.Length + _colors.Length) % _colors.Length];

    /// <summary>Gives every renderer of the block its own material in the block's colour.</summary>
    public static void Paint(SceneObject block, int count)
    {
        var color = For(count);
        var renderers = block.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Material is null || r.Material.Color == color) continue;
            var material = r.Material.Clone();
            material.Color = color;
            r.Material = material;
        }
    }
}
