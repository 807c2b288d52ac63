using System.Numerics;

namespace Engine.Input;

/// <summary>The input of the current frame as game code sees it.</summary>
public sealed class InputState
{
    private readonly RawInput _raw = new();
    private Vector2 _lastMouse;
    private bool _hasLastMouse;

    public IInputSource? Source { get; set; }

    public RawInput Raw => _raw;

    public Vector2 MousePosition => _raw.MousePosition;

    public Vector2 MouseDelta { get; private set; }

    public float Scroll => _raw.Scroll;

    public int ScreenWidth => _raw.ScreenWidth;

    public int ScreenHeight => _raw.ScreenHeight;

    public IReadOnlyList<Touch> Touches => _raw.Touches;

    /// <summary>Set by the UI when a press landed on it this frame, so world input can ignore it.</summary>
    public bool PointerOverUi { get; set; }

    public bool PointerConsumedByUi { get; set; }

    public bool GetKey(Key key) => _raw.KeysHeld.Contains(key);

    public bool GetKeyDown(Key key) => _raw.KeysPressed.Contains(key);

    public bool GetKeyUp(Key key) => _raw.KeysReleased.Contains(key);

    public bool GetMouseButton(MouseButton b) => _raw.MouseHeld[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => _raw.MousePressed[(int)b];

    public bool GetMouseButtonUp(MouseButton b) => _raw.MouseReleased[(int)b];

    internal void BeginFrame(long frame)
    {
        _raw.ClearEdges();
        Source?.Poll(frame, _raw);
        MouseDelta = _hasLastMouse ? _raw.MousePosition - _lastMouse : Vector2.Zero;
        _lastMouse = _raw.MousePosition;
        _hasLastMouse = true;
        PointerOverUi = false;
        PointerConsumedByUi = false;
    }
}
