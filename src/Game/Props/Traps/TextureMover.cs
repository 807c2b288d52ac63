using Engine.Rendering;
using Game.Core;

namespace Game.Props.Traps;

/// <summary>Scrolls a material's main texture (a conveyor belt, flowing water): the offset moves by <see cref="direction"/> each second.</summary>
public sealed class TextureMover : MyBehaviour
{
    public Material? material;

    /// <summary>Texture offset units per second.</summary>
    public Vector2 direction;

    protected override void Awake() => material ??= GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (material is null) return;
        var offset = material.TextureOffset + direction * Time.DeltaTime;
        // Whole turns change nothing on a repeating texture and would only cost precision over a long play.
        material.TextureOffset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
    }
}
