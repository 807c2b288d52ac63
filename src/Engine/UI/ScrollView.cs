using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A viewport (this object's rectangle, which clips its children) over a larger content rectangle that the player
/// drags. After release the content glides on with decaying speed and springs back when pulled past an edge.
/// Code reads and sets the normalised position: 0 shows the content's left (or bottom) edge, 1 its right (or top).
/// </summary>
public sealed class ScrollView : Component, IUiPointerHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _lastContentPos;

    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds the content takes to spring back inside the viewport.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units moved per scroll-wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Glide speed in canvas units per second.</summary>
    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    bool IUiPointerHandler.WantsPress => false;

    bool IUiPointerHandler.WantsDrag => true;

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    protected internal override void Awake()
    {
        var rect = SceneObject.GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
        rect.ClipChildren = true;
    }

    void IUiPointerHandler.OnPointerDown(UiPointerEvent e) => _velocity = Vector2.Zero;

    void IUiPointerHandler.OnBeginDrag(UiPointerEvent e)
    {
        if (Content is null) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition;
        _lastContentPos = Content.AnchoredPosition;
        // Measured from the press, so the content stays under the finger from the first pixel.
        _dragStartPointer = e.PressPosition;
    }

    void IUiPointerHandler.OnDrag(UiPointerEvent e)
    {
        if (!_dragging || Content is null || !TryFrames(out var view, out var content)) return;
        float ppu = view.PixelScale;
        if (ppu <= 0) return;
        var moved = (e.Position - _dragStartPointer) / ppu;
        moved.Y = -moved.Y;
        var target = _dragStartContent + new Vector2(Horizontal ? moved.X : 0, Vertical ? moved.Y : 0);

        // Past an edge the content follows the finger less and less, like a rubber band.
        var shift = target - Content.AnchoredPosition;
        var offset = EdgeOffset(view, content, shift);
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? offset.X : offset.Y;
            if (o == 0) continue;
            float viewSize = axis == 0 ? view.Size.X : view.Size.Y;
            float rubber = o - Rubber(o, viewSize);
            if (axis == 0) target.X += rubber;
            else target.Y += rubber;
        }

        Content.AnchoredPosition = target;
    }

    void IUiPointerHandler.OnEndDrag(UiPointerEvent e) => _dragging = false;

    void IUiPointerHandler.OnPointerCancel() => _dragging = false;

    void IUiPointerHandler.OnScroll(float amount)
    {
        if (Content is null) return;
        var delta = Vertical ? new Vector2(0, -amount * ScrollSensitivity) : new Vector2(amount * ScrollSensitivity, 0);
        Content.AnchoredPosition += delta;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null || !TryFrames(out var view, out var content)) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (_dragging)
        {
            // Track the finger's speed so the glide continues the drag.
            var v = (pos - _lastContentPos) / dt;
            _velocity = Vector2.Lerp(_velocity, v, Math.Clamp(dt * 10f, 0f, 1f));
            _lastContentPos = pos;
            return;
        }

        var offset = EdgeOffset(view, content, Vector2.Zero);
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical)) continue;
            float o = axis == 0 ? offset.X : offset.Y;
            float p = axis == 0 ? pos.X : pos.Y;
            float vel = axis == 0 ? _velocity.X : _velocity.Y;
            if (o != 0)
            {
                // Critically damped spring back to the edge.
                float omega = 2f / MathF.Max(0.01f, Elasticity);
                float x = -o;
                float temp = (vel + omega * x) * dt;
                float exp = 1f / (1f + omega * dt + 0.48f * omega * omega * dt * dt + 0.235f * omega * omega * omega * dt * dt * dt);
                vel = (vel - omega * temp) * exp;
                float nx = (x + temp) * exp;
                if (MathF.Abs(nx) < 0.05f)
                {
                    nx = 0;
                    vel = 0;
                }

                p += nx - x;
            }
            else if (Inertia)
            {
                vel *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(vel) < 1f) vel = 0;
                p += vel * dt;
            }
            else
            {
                vel = 0;
            }

            if (axis == 0)
            {
                pos.X = p;
                _velocity.X = vel;
            }
            else
            {
                pos.Y = p;
                _velocity.Y = vel;
            }
        }

        Content.AnchoredPosition = pos;
    }

    private float GetNormalized(int axis)
    {
        if (!TryFrames(out var view, out var content)) return 0;
        float viewMin = axis == 0 ? view.Min.X : view.Min.Y;
        float contentMin = axis == 0 ? content.Min.X : content.Min.Y;
        float range = (axis == 0 ? content.Size.X - view.Size.X : content.Size.Y - view.Size.Y);
        if (range <= 0) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !TryFrames(out var view, out var content)) return;
        float viewMin = axis == 0 ? view.Min.X : view.Min.Y;
        float contentMin = axis == 0 ? content.Min.X : content.Min.Y;
        float range = MathF.Max(0, axis == 0 ? content.Size.X - view.Size.X : content.Size.Y - view.Size.Y);
        float delta = viewMin - value * range - contentMin;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + delta } : p with { Y = p.Y + delta };

        // Code that places the content takes over from the glide.
        if (axis == 0) _velocity.X = 0;
        else _velocity.Y = 0;
    }

    /// <summary>How far the content (moved by <paramref name="shift"/>) must move to sit inside the viewport's edges.</summary>
    private Vector2 EdgeOffset(in UiFrame view, in UiFrame content, Vector2 shift)
    {
        var offset = Vector2.Zero;
        var min = content.Min + shift;
        var max = content.Max + shift;
        for (int axis = 0; axis < 2; axis++)
        {
            float vMin = axis == 0 ? view.Min.X : view.Min.Y;
            float vMax = axis == 0 ? view.Max.X : view.Max.Y;
            float cMin = axis == 0 ? min.X : min.Y;
            float cMax = axis == 0 ? max.X : max.Y;
            float o = 0;
            if (cMax - cMin <= vMax - vMin)
            {
                // Content smaller than the view rests at the start edge (left, or top for vertical lists).
                o = axis == 0 ? vMin - cMin : vMax - cMax;
            }
            else if (cMin > vMin)
            {
                o = vMin - cMin;
            }
            else if (cMax < vMax)
            {
                o = vMax - cMax;
            }

            if (axis == 0) offset.X = o;
            else offset.Y = o;
        }

        return offset;
    }

    private static float Rubber(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    private bool TryFrames(out UiFrame view, out UiFrame content)
    {
        view = default;
        content = default;
        var rect = SceneObject.GetComponent<UiRect>();
        if (rect is null || Content is null || !Content.IsAlive) return false;
        int w = Input.Input.ScreenWidth;
        int h = Input.Input.ScreenHeight;
        view = rect.GetFrame(w, h);
        content = Content.ParentRect == rect ? Content.Layout(view) : Content.GetFrame(w, h);
        return true;
    }
}
