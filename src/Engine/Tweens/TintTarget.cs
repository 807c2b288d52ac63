using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>
/// Finds what a colour tween tints: a colour target beside it (UI graphics), or else its mesh renderer,
/// whose material is copied once so that a material shared by many objects is not tinted everywhere.
/// </summary>
internal sealed class TintTarget
{
    private IColorTarget? _colorTarget;
    private MeshRenderer? _renderer;
    private Material? _ownMaterial;

    public Color Color
    {
        get => _colorTarget?.Color ?? _ownMaterial?.Color ?? Color.White;
        set
        {
            if (_colorTarget is not null) _colorTarget.Color = value;
            else if (_ownMaterial is not null) _ownMaterial.Color = value;
        }
    }

    public bool Resolve(SceneObject obj)
    {
        if (_colorTarget is not null) return true;
        if (_renderer is not null && _ownMaterial is not null && ReferenceEquals(_renderer.Material, _ownMaterial)) return true;
        _colorTarget = obj.GetComponent<IColorTarget>();
        if (_colorTarget is not null) return true;
        _renderer = obj.GetComponent<MeshRenderer>();
        if (_renderer?.Material is null) return false;
        _ownMaterial = _renderer.Material.Clone();
        _renderer.Material = _ownMaterial;
        return true;
    }
}
