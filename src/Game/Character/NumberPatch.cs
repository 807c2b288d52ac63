using Engine.Rendering;
using Game.Core;

namespace Game.Character;

/// <summary>The white number patch on a contestant's suit: it shows its number's cell of the shared <see cref="NumberAtlas"/>.</summary>
public sealed class NumberPatch : MyBehaviour, ITextTarget
{
    public MeshRenderer? patchRenderer;

    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            Show();
        }
    }

    /// <summary>The atlas cell the number is shown from; -1 before any text was set.</summary>
    public int Cell { get; private set; } = -1;

    /// <summary>The texture the number is shown from: the shared atlas once a text was set.</summary>
    public Texture2D? Texture => patchRenderer?.Material?.MainTexture;

    // The material made for this patch, and the patch it was made for: a clone copies both fields but is not that patch.
    private Material? _material;
    private NumberPatch? _materialFor;

    /// <summary>Makes the patch's material (and the shared atlas) as the scene is built, so giving a number later allocates nothing.</summary>
    protected override void Awake() => OwnMaterial();

    private void Show()
    {
        var material = OwnMaterial();
        if (material is null) return;
        Cell = NumberAtlas.CellOf(_text);
        material.TextureOffset = NumberAtlas.Offset(Cell);
    }

    private Material? OwnMaterial()
    {
        if (patchRenderer is null) return null;
        // Clones share the template's material; each patch needs its own texture offset and so its own material.
        if (_material is null || !ReferenceEquals(_materialFor, this) || !ReferenceEquals(patchRenderer.Material, _material))
        {
            _material = new Material(Color.White, "number-patch")
            {
                MainTexture = NumberAtlas.Texture,
                TextureScale = NumberAtlas.CellScale,
                Unlit = false,
            };
            _materialFor = this;
            patchRenderer.Material = _material;
        }

        return _material;
    }
}
