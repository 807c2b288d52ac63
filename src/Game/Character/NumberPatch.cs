using Engine.Rendering;
using Game.Core;

namespace Game.Character;

/// <summary>The white number patch on a contestant's suit: the text is painted into the patch's own small texture.</summary>
public sealed class NumberPatch : MyBehaviour, ITextTarget
{
    public const int Width = 48;
    public const int Height = 24;

    // 3 × 5 pixel digits, one row of bits per line, top line first.
    private static readonly int[][] _digits =
    [
        [7, 5, 5, 5, 7], [2, 6, 2, 2, 7], [7, 1, 7, 4, 7], [7, 1, 7, 1, 7], [5, 5, 7, 1, 1],
        [7, 4, 7, 1, 7], [7, 4, 7, 5, 7], [7, 1, 1, 2, 2], [7, 5, 7, 5, 7], [7, 5, 7, 1, 7],
    ];

    private static readonly Color _paper = Color.Hex("#FFFFFF");
    private static readonly Color _ink = Color.Hex("#1C1C28");

    public MeshRenderer? patchRenderer;

    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            Paint();
        }
    }

    /// <summary>The texture the number was painted into, made on first use.</summary>
    public Texture2D? Texture => patchRenderer?.Material?.MainTexture;

    private void Paint()
    {
        if (patchRenderer is null) return;
        var material = patchRenderer.Material;
        // Clones share the template's material; each patch needs its own texture and so its own material.
        if (material is null || material.MainTexture is null || material.Name != "number-patch:" + SceneObject.GetHashCode())
        {
            material = new Material(Color.White, "number-patch:" + SceneObject.GetHashCode())
            {
                MainTexture = new Texture2D(Width, Height, "number") { Smooth = false, Repeat = false },
                Unlit = false,
            };
            patchRenderer.Material = material;
        }

        var texture = material.MainTexture!;
        texture.Fill(_paper);
        const int scale = 3;
        int digits = Math.Min(_text.Length, 3);
        int textWidth = digits * 4 * scale - scale;
        int x0 = (Width - textWidth) / 2;
        int y0 = (Height - 5 * scale) / 2;
        for (int d = 0; d < digits; d++)
        {
            char ch = _text[d];
            if (ch < '0' || ch > '9') continue;
            var rows = _digits[ch - '0'];
            for (int row = 0; row < 5; row++)
            {
                for (int col = 0; col < 3; col++)
                {
                    if ((rows[row] & (4 >> col)) == 0) continue;
                    for (int sy = 0; sy < scale; sy++)
                    {
                        for (int sx = 0; sx < scale; sx++) texture.SetPixel(x0 + (d * 4 + col) * scale + sx, y0 + row * scale + sy, _ink);
                    }
                }
            }
        }

        texture.Apply();
    }
}
