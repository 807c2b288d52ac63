using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. Its colour (and alpha) is open to tweens through <see cref="IColorTarget"/>;
/// controls tint it per state without touching <see cref="Color"/>.
/// </summary>
public abstract class UiGraphic : Component, IColorTarget
{
    private UiRect? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so the control it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The layout rectangle on the same object (added when missing).</summary>
    public UiRect Rect
    {
        get
        {
            if (_rect is null || !_rect.IsAlive) _rect = SceneObject.GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
            return _rect;
        }
    }

    /// <summary>Multiplier a control applies for its state (hover, pressed, disabled).</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>0 draws the colour as is, 1 fully grey (disabled controls).</summary>
    internal float StateDesaturation { get; set; }

    /// <summary>The colour to draw with: own colour, state tint and the alpha of the enclosing elements.</summary>
    protected Color DrawColor(float alpha) => DrawColor(Color, alpha);

    protected Color DrawColor(Color baseColor, float alpha)
    {
        var c = baseColor * StateTint;
        if (StateDesaturation > 0f)
        {
            float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            var g = new Color(grey, grey, grey, c.A);
            c = Color.Lerp(c, g, StateDesaturation);
        }

        return c with { A = Math.Clamp(c.A * alpha, 0f, 1f) };
    }

    protected internal override void Awake() => _ = Rect;

    /// <summary>Adds this graphic's drawing for its laid-out rectangle; reads state, changes nothing the game sees.</summary>
    protected internal abstract void Emit(DrawList2D list, in UiFrame frame, float alpha);
}
