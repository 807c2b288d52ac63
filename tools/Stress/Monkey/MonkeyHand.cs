using Engine.Input;
using Engine.Testing;

namespace Stress.Monkey;

/// <summary>
/// Random play: clicks on buttons that are shown and anywhere at all, drags, keys held for a moment or a while,
/// touches with several fingers, the wheel. Each gesture spreads over frames as a player's would.
/// </summary>
public sealed class MonkeyHand(Random rng, TestInputSource input)
{
    private static readonly Key[] _keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.Enter, Key.E, Key.LeftShift,
        Key.Tab, Key.Digit1, Key.Q, Key.R, Key.Backspace, Key.F1,
    ];

    private readonly List<Queue<Action>> _running = new();
    private readonly Dictionary<Key, int> _held = new();
    private readonly HashSet<int> _fingers = new();
    private bool _mouseBusy;
    private int _frame;

    public int Gestures { get; private set; }

    /// <summary>Whether a click may land on a button that leaves the room; rarely, so rooms are played, not left at once.</summary>
    public double LeaveChance { get; set; } = 0.03;

    public void Act()
    {
        _frame++;
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].TryDequeue(out var step)) step();
            if (_running[i].Count == 0) _running.RemoveAt(i);
        }

        foreach (var (key, until) in _held.ToList())
        {
            if (_frame < until) continue;
            input.KeyUp(key);
            _held.Remove(key);
        }

        // A player under an advert or a store dialog reaches for its close soon, not by chance.
        if (Host.Current.IsPaused && rng.Next(45) == 0 && !_held.ContainsKey(Key.Escape))
        {
            input.KeyDown(Key.Escape);
            _held[Key.Escape] = _frame + 2;
        }

        if (rng.NextDouble() < 0.14) Start();
    }

    /// <summary>Lets go of everything: keys up, the mouse button up, every finger lifted.</summary>
    public void ReleaseAll()
    {
        foreach (var key in _held.Keys) input.KeyUp(key);
        _held.Clear();
        input.MouseUp();
        foreach (int f in _fingers) input.TouchEnd(f);
        _fingers.Clear();
        _running.Clear();
        _mouseBusy = false;
    }

    private void Start()
    {
        Gestures++;
        int what = rng.Next(100);
        if (what < 35) ClickButton();
        else if (what < 52) ClickAnywhere();
        else if (what < 64) Drag();
        else if (what < 80) HoldKey();
        else if (what < 95) Touch();
        else input.Scroll(rng.Next(-5, 6));
    }

    private Vector2 RandomPoint() => new(rng.Next(0, 1280), rng.Next(0, 720));

    private void ClickButton()
    {
        var buttons = PressableButtons.Find();
        // The pause button is often the only one shown in play: pressed every time, it would keep the room paused.
        var allowed = buttons.Where(b => Leaves(b.Button.SceneObject.Name) ? rng.NextDouble() < LeaveChance
            : !b.Button.SceneObject.Name.Contains("Pause", StringComparison.Ordinal) || rng.Next(8) == 0).ToList();
        if (allowed.Count == 0) return;
        Click(allowed[rng.Next(allowed.Count)].At);
    }

    /// <summary>A click anywhere, which lands on a leaving button only as rarely as an aimed one would.</summary>
    private void ClickAnywhere()
    {
        var at = RandomPoint();
        for (var t = Engine.UI.UiSystem.Current?.HitAt(at)?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Engine.UI.Button>() is not null && Leaves(t.SceneObject.Name) && rng.NextDouble() >= LeaveChance) return;
        }

        Click(at);
    }

    private static bool Leaves(string name) =>
        MenuPath.LeadsToMenu(name) || name.Contains("Menu", StringComparison.OrdinalIgnoreCase) || name.Contains("Exit", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Quit", StringComparison.OrdinalIgnoreCase) || name.Contains("Back", StringComparison.OrdinalIgnoreCase);

    private void Click(Vector2 at)
    {
        if (_mouseBusy) return;
        int hold = rng.Next(1, 8);
        var steps = new Queue<Action>();
        steps.Enqueue(() =>
        {
            _mouseBusy = true;
            input.MouseMove(at);
        });
        steps.Enqueue(() => input.MouseDown());
        for (int i = 0; i < hold; i++) steps.Enqueue(() => { });
        steps.Enqueue(() =>
        {
            input.MouseUp();
            _mouseBusy = false;
        });
        _running.Add(steps);
    }

    private void Drag()
    {
        if (_mouseBusy) return;
        var from = RandomPoint();
        var to = RandomPoint();
        int n = rng.Next(3, 40);
        var steps = new Queue<Action>();
        steps.Enqueue(() =>
        {
            _mouseBusy = true;
            input.MouseMove(from);
        });
        steps.Enqueue(() => input.MouseDown());
        for (int i = 1; i <= n; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)n);
            steps.Enqueue(() => input.MouseMove(p));
        }

        steps.Enqueue(() =>
        {
            input.MouseUp();
            _mouseBusy = false;
        });
        _running.Add(steps);
    }

    private void HoldKey()
    {
        // Escape opens and closes a room's pause; now and then, not as often as the keys that play.
        var key = rng.Next(40) == 0 ? Key.Escape : _keys[rng.Next(_keys.Length)];
        if (_held.ContainsKey(key)) return;
        input.KeyDown(key);
        _held[key] = _frame + (rng.Next(3) == 0 ? rng.Next(30, 240) : rng.Next(1, 12));
    }

    private void Touch()
    {
        int finger = rng.Next(0, 3);
        if (!_fingers.Add(finger)) return;
        var from = RandomPoint();
        var to = rng.Next(3) == 0 ? from : RandomPoint();
        int n = rng.Next(1, 60);
        var steps = new Queue<Action>();
        steps.Enqueue(() => input.TouchBegin(finger, from));
        for (int i = 1; i <= n; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)n);
            steps.Enqueue(() => input.TouchMove(finger, p));
        }

        steps.Enqueue(() =>
        {
            input.TouchEnd(finger);
            _fingers.Remove(finger);
        });
        _running.Add(steps);
    }
}
