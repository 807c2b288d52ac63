using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Runs the UI of the host: each frame, before any component step, it routes the mouse and touches to the topmost
/// control and tells world input whether the UI took the pointer; at drawing time it emits every canvas in sort order.
/// </summary>
public sealed class UiSystem : IFrameSystem, IOverlaySource
{
    /// <summary>Pixels a pointer travels before a press turns into a drag of an enclosing scroll view.</summary>
    public const float DragThreshold = 10f;

    public const int MousePointerId = -1;

    private static UiSystem? _current;
    private readonly Host _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiPointerState> _pointers = new();

    static UiSystem() => StaticState.RegisterReset(() => _current = null);

    private UiSystem(Host host)
    {
        _host = host;
        Focus = new UiFocusNavigator(this);
    }

    /// <summary>The running host's UI system, or null before the first canvas.</summary>
    public static UiSystem? Current => _current is not null && ReferenceEquals(_current._host, Host.CurrentOrNull) ? _current : null;

    /// <summary>Draws after the world overlays of lower orders (the loading window sits above at a higher order).</summary>
    public int OverlayOrder => 100;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The keyboard and pad focus, its ring and the key shortcuts.</summary>
    public UiFocusNavigator Focus { get; }

    /// <summary>The control the mouse hovers this frame, or null.</summary>
    public IUiPointerHandler? MouseOver => Find(MousePointerId)?.Over;

    /// <summary>The running host's UI system, created and registered with the host on first use.</summary>
    public static UiSystem Ensure()
    {
        var existing = Current;
        if (existing is not null) return existing;
        var host = Host.Current;
        _current = new UiSystem(host);
        host.AddFrameSystem(_current);
        host.AddOverlay(_current);
        return _current;
    }

    /// <summary>True while a pointer pressed on the handler is over it (the pressed look).</summary>
    public bool IsPressedAndOver(IUiPointerHandler handler)
    {
        foreach (var p in _pointers)
        {
            if (p.Down && ReferenceEquals(p.PressTarget, handler) && ReferenceEquals(p.Over, handler)) return true;
        }

        return false;
    }

    public void EarlyUpdate()
    {
        var input = _host.Input;
        // Whatever covers a paused game (a full-screen advert) owns the pointer; nothing underneath reacts.
        if (_host.IsPaused) return;
        foreach (var p in _pointers) p.SeenThisFrame = false;
        bool over = false;
        bool consumed = false;

        // Only what nothing above the UI has claimed reaches it.
        var touches = input.Touches;
        bool held = input.GetMouseButton(MouseButton.Left);
        bool down = input.GetMouseButtonDown(MouseButton.Left);
        bool up = input.GetMouseButtonUp(MouseButton.Left);
        if (touches.Count == 0 || held || down || up)
        {
            Route(MousePointerId, input.MousePosition, down, up, held || down, input.Scroll, ref over, ref consumed);
        }

        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            bool began = t.Phase == TouchPhase.Began;
            bool ended = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Route(t.FingerId, t.Position, began, ended, !ended || began, 0f, ref over, ref consumed);
        }

        // A finger that vanished without an end event still releases what it held.
        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            var p = _pointers[i];
            if (p.SeenThisFrame || p.Id == MousePointerId) continue;
            if (p.Down) Release(p, hit: null);
            _pointers.RemoveAt(i);
        }

        // Something above the UI may have marked the pointer already this frame.
        input.PointerOverUi |= over;
        input.PointerConsumedByUi |= consumed;
        Focus.Update(input);
    }

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        SortCanvases();
        var ring = FocusRing.Target(Focus);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled) UiTraversal.Emit(c, list, screenWidth, screenHeight, ring);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The object a press at a window point would land on, topmost canvas first; null when it misses the UI.</summary>
    public SceneObject? HitAt(Vector2 point) => Raycast(point)?.Target;

    /// <summary>The topmost hit under a window point across all canvases, or null.</summary>
    internal UiHit? Raycast(Vector2 point)
    {
        SortCanvases();
        int w = _host.Input.ScreenWidth;
        int h = _host.Input.ScreenHeight;
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = UiTraversal.Raycast(c, point, w, h);
            if (hit is not null) return new UiHit(hit, c);
        }

        return null;
    }

    private void SortCanvases()
    {
        // Sort orders can change at run time, so the order is checked every call; insertion sort keeps it cheap and stable.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }

    }

    private static int Compare(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    private void Route(int id, Vector2 position, bool down, bool up, bool held, float scroll, ref bool over, ref bool consumed)
    {
        var p = Find(id);
        if (p is null)
        {
            p = new UiPointerState { Id = id, Position = position };
            _pointers.Add(p);
        }

        p.SeenThisFrame = true;
        var delta = position - p.Position;
        p.Position = position;
        var hit = Raycast(position);
        var pressHandler = hit is { } h0 ? FindHandler(h0.Target, h0.Canvas, wantPress: true) : null;
        p.Over = pressHandler;
        bool blocking = hit is { } h1 && (h1.Canvas.BlocksWorldInput || pressHandler is not null || FindHandler(h1.Target, h1.Canvas, wantPress: false) is not null);
        over |= blocking;

        if (down && !p.Down)
        {
            p.Down = true;
            p.PressPosition = position;
            p.Dragging = false;
            p.Consumed = blocking;
            p.PressTarget = pressHandler;
            p.DragTarget = hit is { } h2 ? FindHandler(h2.Target, h2.Canvas, wantPress: false) : null;
            var e = new UiPointerEvent(id, position, Vector2.Zero, position);
            p.PressTarget?.OnPointerDown(e);
            if (p.DragTarget is not null && !ReferenceEquals(p.DragTarget, p.PressTarget)) p.DragTarget.OnPointerDown(e);
            if (p.DragTarget is not null && p.DragTarget.DragsImmediately && ReferenceEquals(p.DragTarget, p.PressTarget))
            {
                p.Dragging = true;
                p.DragTarget.OnBeginDrag(e);
            }
        }
        else if (p.Down && !up && !held)
        {
            // The press went away unseen (something above the UI claimed it): it ends without a click.
            Cancel(p);
        }
        else if (p.Down && !up)
        {
            DropDeadTargets(p);
            var e = new UiPointerEvent(id, position, delta, p.PressPosition);
            if (!p.Dragging && p.DragTarget is not null && Vector2.Distance(position, p.PressPosition) > DragThreshold)
            {
                // A drag that starts on a button inside a scroll view scrolls the view and cancels the button's press.
                if (p.PressTarget is not null && !ReferenceEquals(p.PressTarget, p.DragTarget))
                {
                    p.PressTarget.OnPointerCancel();
                    p.PressTarget = null;
                }

                p.Dragging = true;
                p.DragTarget.OnBeginDrag(e);
                p.DragTarget.OnDrag(e);
            }
            else if (p.Dragging && p.DragTarget is not null && delta != Vector2.Zero)
            {
                p.DragTarget.OnDrag(e);
            }
        }

        if (p.Down && p.Consumed) consumed = true;
        if (up && p.Down)
        {
            if (p.Dragging && p.DragTarget is not null && delta != Vector2.Zero) p.DragTarget.OnDrag(new UiPointerEvent(id, position, delta, p.PressPosition));
            Release(p, hit);
        }

        if (scroll != 0f && hit is { } h3)
        {
            var target = FindScrollHandler(h3.Target, h3.Canvas);
            target?.OnScroll(scroll);
            if (blocking) consumed = true;
        }
    }

    private void Release(UiPointerState p, UiHit? hit)
    {
        DropDeadTargets(p);
        var e = new UiPointerEvent(p.Id, p.Position, Vector2.Zero, p.PressPosition);
        if (p.PressTarget is not null)
        {
            var overNow = hit is { } h ? FindHandler(h.Target, h.Canvas, wantPress: true) : null;
            p.PressTarget.OnPointerUp(e, ReferenceEquals(overNow, p.PressTarget));
        }

        if (p.Dragging) p.DragTarget?.OnEndDrag(e);
        else if (p.DragTarget is not null && !ReferenceEquals(p.DragTarget, p.PressTarget)) p.DragTarget.OnPointerUp(e, false);
        p.Down = false;
        p.Dragging = false;
        p.PressTarget = null;
        p.DragTarget = null;
    }

    private static void Cancel(UiPointerState p)
    {
        p.PressTarget?.OnPointerCancel();
        if (p.Dragging) p.DragTarget?.OnEndDrag(new UiPointerEvent(p.Id, p.Position, Vector2.Zero, p.PressPosition));
        else if (p.DragTarget is not null && !ReferenceEquals(p.DragTarget, p.PressTarget)) p.DragTarget.OnPointerCancel();
        p.Down = false;
        p.Dragging = false;
        p.PressTarget = null;
        p.DragTarget = null;
    }

    private static void DropDeadTargets(UiPointerState p)
    {
        if (p.PressTarget is Component { IsActiveAndEnabled: false })
        {
            p.PressTarget.OnPointerCancel();
            p.PressTarget = null;
        }

        if (p.DragTarget is Component { IsActiveAndEnabled: false })
        {
            p.DragTarget.OnPointerCancel();
            p.DragTarget = null;
            p.Dragging = false;
        }
    }

    private UiPointerState? Find(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.Id == id) return p;
        }

        return null;
    }

    internal static IUiPointerHandler? FindHandler(SceneObject from, Canvas canvas, bool wantPress)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is IUiPointerHandler h && comps[i].IsActiveAndEnabled && (wantPress ? h.WantsPress : h.WantsDrag)) return h;
            }

            if (ReferenceEquals(t.SceneObject, canvas.SceneObject)) break;
        }

        return null;
    }

    private static IUiPointerHandler? FindScrollHandler(SceneObject from, Canvas canvas)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } sv) return sv;
            if (ReferenceEquals(t.SceneObject, canvas.SceneObject)) break;
        }

        return null;
    }
}
