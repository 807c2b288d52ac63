/*
 * Keeps the most recently enabled light in the static Main, which a registered reset also clears.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The scene's sun: light travels along its object's +z axis.</summary>
public sealed class DirectionalLight : Component
{
    static DirectionalLight() => StaticState.RegisterReset(() => Main = null);

    public static DirectionalLight? Main { get; private set; }

    public Color Color { get; set; } = Color.Hex("#FFF4E0");

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => Main = this;

    protected internal override void OnDisable()
    {
        // A light already replaced leaves its successor in place; no other enabled light takes
        // over.
        if (Main == this) Main = null;
    }
}
