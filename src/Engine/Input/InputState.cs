using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of the current frame as game code sees it. Something drawn above everything (an advert) can claim
/// a key, a mouse button or a finger: from then on nothing reads it, neither the UI nor the world, in that frame
/// and until it is released, its release included. The game pad's buttons also press the keys
/// <see cref="GamepadKeys"/> gives them, so a key reads as down while either the keyboard or the pad holds it.
/// </summary>
public sealed class InputState
{
    private readonly RawInput _raw = new();
    private readonly HashSet<Key> _claimedKeys = new();
    private readonly bool[] _claimedMouse = new bool[3];
    private readonly HashSet<int> _claimedFingers = new();
    private readonly List<Touch> _visibleTouches = new();
    private readonly Predicate<Key> _released;
    private readonly Predicate<int> _offScreen;
    private readonly Predicate<int> _beganNow;
    private readonly HashSet<Key> _padKeysHeld = new();
    private readonly HashSet<Key> _padKeysPressed = new();
    private readonly HashSet<Key> _padKeysReleased = new();
    private readonly HashSet<Key> _padKeysHeldBefore = new();
    private bool _scrollClaimed;
    private bool _padWasConnected;
    private Vector2 _lastMouse;
    private bool _hasLastMouse;

    // Made once: a frame of input allocates nothing.
    public InputState()
    {
        _released = k => !_raw.KeysHeld.Contains(k) && !_padKeysHeld.Contains(k);
        _offScreen = f => !IsOnScreen(f);
        _beganNow = BeganNow;
        Gamepad = new GamepadState(_raw.Pad);
    }

    public IInputSource? Source { get; set; }

    /// <summary>What the source reported, claims ignored; only for whoever claims.</summary>
    public RawInput Raw => _raw;

    public Vector2 MousePosition => _raw.MousePosition;

    public Vector2 MouseDelta { get; private set; }

    public float Scroll => _scrollClaimed ? 0f : _raw.Scroll;

    public int ScreenWidth => _raw.ScreenWidth;

    public int ScreenHeight => _raw.ScreenHeight;

    /// <summary>The game pad: connected or not, its buttons, sticks and triggers.</summary>
    public GamepadState Gamepad { get; }

    /// <summary>What the player used last: hints name the pad's buttons after the pad was used, the keys otherwise.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>The fingers on the screen that nothing has claimed.</summary>
    public IReadOnlyList<Touch> Touches => _claimedFingers.Count == 0 ? _raw.Touches : _visibleTouches;

    /// <summary>Set by the UI when a press landed on it this frame, so world input can ignore it.</summary>
    public bool PointerOverUi { get; set; }

    public bool PointerConsumedByUi { get; set; }

    public bool GetKey(Key key) => IsHeld(key) && !_claimedKeys.Contains(key);

    public bool GetKeyDown(Key key) => (_raw.KeysPressed.Contains(key) || _padKeysPressed.Contains(key)) && !_claimedKeys.Contains(key);

    /// <summary>Let go this frame by the keyboard or the pad, and held by neither now.</summary>
    public bool GetKeyUp(Key key) => (_raw.KeysReleased.Contains(key) || _padKeysReleased.Contains(key)) && !IsHeld(key) && !_claimedKeys.Contains(key);

    public bool GetMouseButton(MouseButton b) => IsButton(b) && _raw.MouseHeld[(int)b] && !_claimedMouse[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => IsButton(b) && _raw.MousePressed[(int)b] && !_claimedMouse[(int)b];

    public bool GetMouseButtonUp(MouseButton b) => IsButton(b) && _raw.MouseReleased[(int)b] && !_claimedMouse[(int)b];

    /// <summary>Hides a key that is down or changed this frame from everyone, until it has been released.</summary>
    public void ClaimKey(Key key)
    {
        if (IsHeld(key) || _raw.KeysPressed.Contains(key) || _raw.KeysReleased.Contains(key) || _padKeysPressed.Contains(key) || _padKeysReleased.Contains(key))
        {
            _claimedKeys.Add(key);
        }
    }

    /// <summary>Hides a mouse button that is down or changed this frame from everyone, until it has been released.</summary>
    public void ClaimMouseButton(MouseButton b)
    {
        if (!IsButton(b)) return;
        int i = (int)b;
        if (_raw.MouseHeld[i] || _raw.MousePressed[i] || _raw.MouseReleased[i]) _claimedMouse[i] = true;
    }

    /// <summary>Hides a finger on the screen from everyone until it has left the screen.</summary>
    public void ClaimTouch(int fingerId)
    {
        foreach (var t in _raw.Touches)
        {
            if (t.FingerId != fingerId) continue;
            _claimedFingers.Add(fingerId);
            RefreshVisibleTouches();
            return;
        }
    }

    /// <summary>Claims every mouse button, every finger and this frame's scrolling.</summary>
    public void ClaimPointer()
    {
        for (int b = 0; b < _claimedMouse.Length; b++) ClaimMouseButton((MouseButton)b);
        foreach (var t in _raw.Touches) _claimedFingers.Add(t.FingerId);
        RefreshVisibleTouches();
        _scrollClaimed = true;
    }

    /// <summary>Claims the whole of this frame's input: the pointer, every key and every pad button that is down or changed.</summary>
    public void ClaimAll()
    {
        ClaimPointer();
        _claimedKeys.UnionWith(_raw.KeysHeld);
        _claimedKeys.UnionWith(_raw.KeysPressed);
        _claimedKeys.UnionWith(_raw.KeysReleased);
        _claimedKeys.UnionWith(_padKeysHeld);
        _claimedKeys.UnionWith(_padKeysPressed);
        _claimedKeys.UnionWith(_padKeysReleased);
        Gamepad.ClaimAll();
    }

    /// <summary>What this frame's <see cref="MouseDelta"/> was measured from; null when there was no frame before.</summary>
    internal Vector2? FramePreviousMouse { get; private set; }

    /// <summary>What the next frame's mouse movement will be measured from; null before the first frame.</summary>
    internal Vector2? LastMouse => _hasLastMouse ? _lastMouse : null;

    /// <summary>
    /// Forgets every claim and measures the next frame's mouse movement from <paramref name="previousMouse"/>, as
    /// a new source of input takes over (a replay starting or ending).
    /// </summary>
    internal void Restart(Vector2? previousMouse)
    {
        _claimedKeys.Clear();
        Array.Clear(_claimedMouse);
        _claimedFingers.Clear();
        _visibleTouches.Clear();
        _scrollClaimed = false;
        _hasLastMouse = previousMouse.HasValue;
        _lastMouse = previousMouse ?? Vector2.Zero;
    }

    internal void BeginFrame(long frame)
    {
        // The raw state still holds the last frame: a claim ends once its key, button or finger was up by then,
        // so its release stays hidden and the next press is seen again.
        if (_claimedKeys.Count > 0) _claimedKeys.RemoveWhere(_released);
        for (int b = 0; b < _claimedMouse.Length; b++) _claimedMouse[b] &= _raw.MouseHeld[b];
        if (_claimedFingers.Count > 0) _claimedFingers.RemoveWhere(_offScreen);
        _scrollClaimed = false;
        Gamepad.ReleaseClaims();

        _raw.ClearEdges();
        Source?.Poll(frame, _raw);
        MirrorPadKeys();
        NoticePadConnection();

        // A press this frame means the claimed one was let go in between: the new press is nobody's yet.
        if (_claimedKeys.Count > 0)
        {
            _claimedKeys.ExceptWith(_raw.KeysPressed);
            _claimedKeys.ExceptWith(_padKeysPressed);
        }

        Gamepad.ForgetClaimsOfNewPresses();
        for (int b = 0; b < _claimedMouse.Length; b++) _claimedMouse[b] &= !_raw.MousePressed[b];
        if (_claimedFingers.Count > 0) _claimedFingers.RemoveWhere(_beganNow);
        RefreshVisibleTouches();
        FramePreviousMouse = LastMouse;
        MouseDelta = _hasLastMouse ? _raw.MousePosition - _lastMouse : Vector2.Zero;
        _lastMouse = _raw.MousePosition;
        _hasLastMouse = true;
        PointerOverUi = false;
        PointerConsumedByUi = false;
        NoticeDevice();
    }

    private bool IsHeld(Key key) => _raw.KeysHeld.Contains(key) || _padKeysHeld.Contains(key);

    /// <summary>
    /// The keys the pad's buttons press: a key goes down when the first of its buttons does and up when the last
    /// lets go, so the D-pad and a shoulder button on the same key never give a second press.
    /// </summary>
    private void MirrorPadKeys()
    {
        _padKeysHeldBefore.Clear();
        _padKeysHeldBefore.UnionWith(_padKeysHeld);
        _padKeysHeld.Clear();
        _padKeysPressed.Clear();
        _padKeysReleased.Clear();
        var pad = _raw.Pad;
        var map = GamepadKeys.Span;
        foreach (var (button, key) in map)
        {
            if (pad.Held[(int)button]) _padKeysHeld.Add(key);
        }

        foreach (var (button, key) in map)
        {
            int b = (int)button;
            if (pad.Pressed[b] && !_padKeysHeldBefore.Contains(key)) _padKeysPressed.Add(key);
            if (pad.Released[b] && !_padKeysHeld.Contains(key)) _padKeysReleased.Add(key);
        }
    }

    private void NoticePadConnection()
    {
        var pad = _raw.Pad;
        if (pad.Connected == _padWasConnected) return;
        _padWasConnected = pad.Connected;
        if (pad.Connected)
        {
            Core.Log.Info($"Game pad connected: {(pad.Name.Length > 0 ? pad.Name : "unnamed")}.");
        }
        else
        {
            Core.Log.Info("Game pad disconnected.");
            if (LastDevice == InputDevice.Gamepad) LastDevice = InputDevice.Keyboard;
        }
    }

    private void NoticeDevice()
    {
        if (_raw.KeysPressed.Count > 0) LastDevice = InputDevice.Keyboard;
        else if (_raw.Pad.Connected && Gamepad.AnyActivity()) LastDevice = InputDevice.Gamepad;
        else if (_raw.Touches.Count > 0) LastDevice = InputDevice.Touch;
        else if (_raw.MousePressed[0] || _raw.MousePressed[1] || _raw.MousePressed[2] || MouseDelta.LengthSquared() > 9f) LastDevice = InputDevice.Mouse;
    }

    private static bool IsButton(MouseButton b) => (uint)b < 3u;

    private bool IsOnScreen(int fingerId)
    {
        foreach (var t in _raw.Touches)
        {
            if (t.FingerId == fingerId) return t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }

        return false;
    }

    private bool BeganNow(int fingerId)
    {
        foreach (var t in _raw.Touches)
        {
            if (t.FingerId == fingerId) return t.Phase == TouchPhase.Began;
        }

        return false;
    }

    private void RefreshVisibleTouches()
    {
        _visibleTouches.Clear();
        if (_claimedFingers.Count == 0) return;
        foreach (var t in _raw.Touches)
        {
            if (!_claimedFingers.Contains(t.FingerId)) _visibleTouches.Add(t);
        }
    }
}
