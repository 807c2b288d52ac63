using Engine.Rendering;
using Game.Character;
using Game.Core;
using Game.Props.Vfx;

namespace Game.Rooms.GlassBridge;

/// <summary>One glass of the bridge: strong or fragile, lit for the memory hint, shattered once.</summary>
public sealed class GlassEntity : MyBehaviour, IGlassPanel
{
    public const string CrashEffect = "GlassCrash";
    public const float CrashSeconds = 4f;

    private MeshRenderer? _meshRenderer;

    /// <summary>Where a contestant stands after landing on this glass.</summary>
    public Transform? point;

    public Color defaultColor = Color.Hex("#BFE9FF").WithAlpha(0.38f);

    public Color visibleColor = Color.Hex("#3DDC97").WithAlpha(0.8f);

    public bool isSafe;

    public bool isBroken;

    /// <summary>
    /// The white tick and frame a lit glass shows besides its colour, so the hint reads without telling green from
    /// blue; shown exactly while the glass is lit.
    /// </summary>
    public SceneObject? litMark;

    /// <summary>The glass's visible pane.</summary>
    public MeshRenderer? MeshRenderer
    {
        get => _meshRenderer;
        set => _meshRenderer = value;
    }

    public Vector3 LandingPoint => (point ?? CachedTransform()).Position;

    public bool IsSafe => isSafe;

    public bool IsHighlighted => _meshRenderer?.Material?.Emission ?? false;

    public void SetHighlighted(bool highlighted)
    {
        var material = _meshRenderer?.Material;
        if (material is null) return;
        material.Color = highlighted ? visibleColor : defaultColor;
        if (highlighted) material.EnableKeyword("_EMISSION");
        else material.DisableKeyword("_EMISSION");
        litMark.SetActiveIfChanged(highlighted && !isBroken);
    }

    /// <summary>Shatters the glass the first time only: the pane disappears in a burst of shards.</summary>
    public void Break()
    {
        if (isBroken) return;
        isBroken = true;
        if (_meshRenderer is not null) _meshRenderer.Enabled = false;
        litMark.SetActiveIfChanged(false);
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(CrashEffect, LandingPoint, null, -1, CrashSeconds);
    }
}
