using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The keyboard and pad focus of the UI. Among the controls of the active focus scopes that can be pressed where
/// they stand, the arrows (and the pad's D-pad and left stick) move to the nearest one that way, Tab and Shift+Tab
/// walk them in reading order, and Enter and Space (the pad's A and right trigger) press the focused one. A screen
/// focuses its main action first. The ring shows once the keys or the pad are used and hides at the mouse's first
/// move or click. Key shortcuts click their buttons wherever the focus is. Every key used here is taken from the
/// rest of the frame; with no scope on screen the focus keys stay with the room.
/// </summary>
public sealed class UiFocusNavigator
{
    /// <summary>Seconds a held direction waits before it repeats, and then between repeats.</summary>
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.12f;

    /// <summary>
    /// Seconds a panel that has just appeared ignores Enter and Space: a key the player was still hammering in play
    /// (Space taps in several rooms) must not press "Play again" on a result nobody has seen yet.
    /// </summary>
    public const float SubmitGraceSeconds = 0.4f;

    private static readonly Key[] _directionKeys = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Vector2[] _directions = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    private readonly UiSystem _ui;
    private readonly List<FocusScope> _scopes = new();
    private readonly List<KeyShortcut> _shortcuts = new();
    private readonly List<IUiFocusable> _candidates = new();
    private readonly List<IUiFocusGroup?> _candidateGroups = new();
    private readonly List<IUiFocusable> _order = new();
    private readonly List<Transform> _walk = new();
    private IUiFocusable? _focused;
    private IUiFocusGroup? _focusedGroup;
    private int _heldDirection = -1;
    private float _heldSeconds;
    private float _nextRepeat;

    internal UiFocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>The control with the focus, or null.</summary>
    public IUiFocusable? Focused
    {
        get => _focused;
        private set
        {
            if (ReferenceEquals(_focused, value)) return;
            _focused = value;
            _focusedGroup = value is Component c ? GroupOf(c.SceneObject) : null;
        }
    }

    /// <summary>True while the ring is drawn: the keys or the pad were used since the mouse last moved.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>Moves the focus to a control (a screen that wants its own first focus); the ring shows as it was.</summary>
    public void SetFocus(IUiFocusable? control) => Focused = control;

    internal void AddScope(FocusScope scope)
    {
        if (!_scopes.Contains(scope)) _scopes.Add(scope);
    }

    internal void RemoveScope(FocusScope scope) => _scopes.Remove(scope);

    internal void AddShortcut(KeyShortcut shortcut)
    {
        if (!_shortcuts.Contains(shortcut)) _shortcuts.Add(shortcut);
    }

    internal void RemoveShortcut(KeyShortcut shortcut) => _shortcuts.Remove(shortcut);

    internal void Update(InputState input)
    {
        if (input.LastDevice is InputDevice.Mouse or InputDevice.Touch) RingVisible = false;

        // A carousel that turned (by key, wheel or swipe) takes the focus along to its new centre.
        if (_focusedGroup?.EntryFocus is { } entry && Focused is not null && !IsWithin(Focused, entry) && IsReachable(entry)) Focused = entry;
        if (Focused is not null && !IsReachable(Focused)) Focused = null;

        int direction = ReadDirection(input);
        bool tab = input.GetKeyDown(Key.Tab);
        bool submit = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);

        // The ring follows the keyboard from panel to panel: a panel that opens shows where Enter goes at once.
        bool wanted = direction >= 0 || tab || submit || (RingVisible && Focused is null);
        if (wanted && HasActiveScope())
        {
            CollectCandidates();
            if (_candidates.Count > 0) Navigate(input, direction, tab, submit);
        }

        RunShortcuts(input);
    }

    private void Navigate(InputState input, int direction, bool tab, bool submit)
    {
        // The first arrow or Tab while the ring is hidden only shows where the focus is; the next ones move it.
        bool hadFocus = Focused is not null && _candidates.Contains(Focused);
        bool moves = hadFocus && RingVisible;
        if (!hadFocus) Focused = DefaultFocus();
        FollowGroup();
        if (direction >= 0 || tab || submit) RingVisible = true;

        if (tab)
        {
            input.ClaimKey(Key.Tab);
            if (moves) Focused = Step(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
        }

        if (direction >= 0)
        {
            bool horizontal = direction >= 2;
            if (horizontal && moves && Focused is not null && Focused.Adjust(direction == 2 ? -1 : 1))
            {
                input.ClaimKey(_directionKeys[direction]);
            }
            else if (horizontal && GroupTakingHorizontal() is { } group)
            {
                // The carousel turns its own page; the focus goes to its card and follows the page it lands on.
                Focused = group.EntryFocus ?? Focused;
            }
            else
            {
                input.ClaimKey(_directionKeys[direction]);
                if (moves) Focused = Nearest(_directions[direction]) ?? Focused;
            }
        }

        if (submit && Focused is not null && (input.GetKeyDown(Key.Enter) || ScopeOf(Focused)?.spacePresses != false))
        {
            input.ClaimKey(Key.Enter);
            input.ClaimKey(Key.Space);
            if (!JustShown(Focused)) Focused.Submit();
        }
    }

    /// <summary>A focused control inside a group stays on the group's own stop (a carousel's centred card) or inside it.</summary>
    private void FollowGroup()
    {
        if (Focused is null) return;
        int i = _candidates.IndexOf(Focused);
        if (i >= 0 && _candidateGroups[i] is { EntryFocus: { } entry } && _candidates.Contains(entry) && !IsWithin(Focused, entry)) Focused = entry;
    }

    /// <summary>The control is the entry itself or lies inside it (a button on the centred card).</summary>
    private static bool IsWithin(IUiFocusable control, IUiFocusable entry)
    {
        if (ReferenceEquals(control, entry)) return true;
        if (control is not Component c || entry is not Component e) return false;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.SceneObject, e.SceneObject)) return true;
        }

        return false;
    }

    private IUiFocusGroup? GroupTakingHorizontal()
    {
        foreach (var g in _candidateGroups)
        {
            if (g is { TakesHorizontalKeys: true }) return g;
        }

        return null;
    }

    private int ReadDirection(InputState input)
    {
        for (int d = 0; d < _directionKeys.Length; d++)
        {
            if (input.GetKeyDown(_directionKeys[d]))
            {
                StartHold(d);
                return d;
            }
        }

        int held = -1;
        for (int d = 0; d < _directionKeys.Length && held < 0; d++)
        {
            if (input.GetKey(_directionKeys[d])) held = d;
        }

        if (held < 0) held = StickDirection(input.Gamepad.LeftStick);
        if (held < 0)
        {
            _heldDirection = -1;
            return -1;
        }

        if (held != _heldDirection)
        {
            StartHold(held);
            return held;
        }

        _heldSeconds += Time.UnscaledDeltaTime;
        if (_heldSeconds < _nextRepeat) return -1;
        _nextRepeat += RepeatInterval;
        return held;
    }

    private void StartHold(int direction)
    {
        _heldDirection = direction;
        _heldSeconds = 0f;
        _nextRepeat = RepeatDelay;
    }

    private static int StickDirection(Vector2 stick)
    {
        if (stick.LengthSquared() < 0.36f) return -1;
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y)) return stick.X < 0 ? 2 : 3;
        return stick.Y > 0 ? 0 : 1;
    }

    private static bool JustShown(IUiFocusable control) => ScopeOf(control) is { } scope && Time.UnscaledTime - scope.ShownAt < SubmitGraceSeconds;

    /// <summary>The nearest active scope holding <paramref name="control"/>.</summary>
    private static FocusScope? ScopeOf(IUiFocusable control)
    {
        if (control is not Component c) return null;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<FocusScope>() is { IsActiveAndEnabled: true } scope) return scope;
        }

        return null;
    }

    private bool HasActiveScope()
    {
        foreach (var s in _scopes)
        {
            if (s.IsActiveAndEnabled) return true;
        }

        return false;
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        _candidateGroups.Clear();
        foreach (var scope in _scopes)
        {
            if (!scope.IsActiveAndEnabled || IsInsideOtherScope(scope)) continue;
            _walk.Clear();
            _walk.Add(scope.Transform);
            while (_walk.Count > 0)
            {
                var t = _walk[^1];
                _walk.RemoveAt(_walk.Count - 1);
                var obj = t.SceneObject;
                if (!obj.ActiveInHierarchy) continue;
                var comps = obj.Components;
                for (int i = 0; i < comps.Count; i++)
                {
                    if (comps[i] is IUiFocusable f && f.CanFocus && !_candidates.Contains(f) && IsReachable(f))
                    {
                        var group = GroupOf(obj);
                        if (group?.EntryFocus is { } entry && !IsWithin(f, entry)) continue;
                        _candidates.Add(f);
                        _candidateGroups.Add(group);
                    }
                }

                for (int c = t.Children.Count - 1; c >= 0; c--) _walk.Add(t.Children[c]);
            }
        }
    }

    private bool IsInsideOtherScope(FocusScope scope)
    {
        for (var t = scope.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<FocusScope>() is { IsActiveAndEnabled: true }) return true;
        }

        return false;
    }

    private static IUiFocusGroup? GroupOf(SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<IUiFocusGroup>() is { } g) return g;
        }

        return null;
    }

    /// <summary>Whether a press in the middle of the control would reach it: shown, in a live canvas, nothing on top.</summary>
    private bool IsReachable(IUiFocusable control)
    {
        if (!control.CanFocus || control is not Component c || c.SceneObject.GetComponent<UiRect>() is not { } rect) return false;
        var hit = _ui.Raycast(rect.ScreenRect.Center);
        return hit is { } h && ReferenceEquals(UiSystem.FindHandler(h.Target, h.Canvas, wantPress: true), control);
    }

    private IUiFocusable? DefaultFocus()
    {
        IUiFocusable? best = null;
        int bestPriority = int.MinValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var f = _candidates[i];
            int priority = f.FocusPriority + (_candidateGroups[i] is not null ? 10 : 0);
            if (priority > bestPriority || (priority == bestPriority && ReadsBefore(f, best!)))
            {
                best = f;
                bestPriority = priority;
            }
        }

        return best;
    }

    private IUiFocusable? Step(int delta)
    {
        _order.Clear();
        _order.AddRange(_candidates);
        _order.Sort((a, b) => ReadsBefore(a, b) ? -1 : ReadsBefore(b, a) ? 1 : 0);
        int i = Focused is null ? -1 : _order.IndexOf(Focused);
        int n = _order.Count;
        return _order[((i < 0 ? (delta > 0 ? -1 : 0) : i) + delta + n) % n];
    }

    /// <summary>Rows from the top (within 24 px counts as one row), then left to right.</summary>
    private static bool ReadsBefore(IUiFocusable a, IUiFocusable b)
    {
        var ca = Centre(a);
        var cb = Centre(b);
        int rowA = (int)MathF.Floor(ca.Y / 24f);
        int rowB = (int)MathF.Floor(cb.Y / 24f);
        return rowA != rowB ? rowA < rowB : ca.X < cb.X;
    }

    private IUiFocusable? Nearest(Vector2 direction)
    {
        if (Focused is null) return null;
        var from = Rect(Focused);
        var origin = from.Center;
        IUiFocusable? best = null;
        float bestScore = float.MaxValue;
        foreach (var f in _candidates)
        {
            if (ReferenceEquals(f, Focused)) continue;
            var r = Rect(f);
            var v = r.Center - origin;
            float along = Vector2.Dot(v, direction);
            if (along <= 1f) continue;

            // A control in the same row (or column) as the focused one counts as straight ahead.
            bool horizontal = direction.X != 0;
            bool aligned = horizontal ? r.Y < from.Bottom && r.Bottom > from.Y : r.X < from.Right && r.Right > from.X;
            float across = aligned ? 0f : MathF.Abs(horizontal ? v.Y : v.X);

            // Left and right stay within 45° of the row; up and down may reach further across a wide screen.
            if (across > along * (horizontal ? 1f : 2.75f)) continue;
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = f;
            }
        }

        return best;
    }

    private void RunShortcuts(InputState input)
    {
        for (int i = 0; i < _shortcuts.Count; i++)
        {
            var s = _shortcuts[i];
            if (!s.IsActiveAndEnabled) continue;
            bool key = s.Key != Key.None && input.GetKeyDown(s.Key);
            bool pad = s.PadButton is { } b && input.Gamepad.GetButtonDown(b);
            if (!key && !pad) continue;
            if (s.SceneObject.GetComponent<Button>() is not { } button || !IsReachable(button)) continue;
            if (s.Key != Key.None) input.ClaimKey(s.Key);
            button.Click();
        }
    }

    internal static UiScreenRect Rect(IUiFocusable f) => f is Component c && c.SceneObject.GetComponent<UiRect>() is { } r ? r.ScreenRect : UiScreenRect.Empty;

    private static Vector2 Centre(IUiFocusable f) => Rect(f).Center;
}
