using Engine.Rendering;
using Game.Core;

namespace Game.Menu;

/// <summary>Scrolls the main texture of its renderer's material, like a conveyor belt.</summary>
public sealed class TextureScroller : MyBehaviour
{
    public Vector2 unitsPerSecond = new(0.25f, 0f);

    private Material? _material;

    protected override void Awake() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (_material is null) return;
        var o = _material.TextureOffset + unitsPerSecond * Time.DeltaTime;
        _material.TextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
