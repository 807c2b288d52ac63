namespace Engine.Input;

/// <summary>
/// Chooses the player's pad among every pad a backend sees. The pad that gave input last (a button going down, a
/// stick leaving its dead zone) is the player's; when none is in use the first connected one is taken up, and when
/// the one in use goes away the most recently used of the others takes over. A hand-over lets go of what the old
/// pad held and passes on only the presses the new pad made this frame, so a change of pad never invents a press.
/// </summary>
public sealed class GamepadChooser
{
    /// <summary>How many pads a backend may report, by index from 0.</summary>
    public const int MaxPads = 4;

    private const float DeadZoneSquared = GamepadState.DeadZone * GamepadState.DeadZone;

    private readonly RawGamepad[] _pads = new RawGamepad[MaxPads];
    private readonly bool[] _wasConnected = new bool[MaxPads];
    private readonly bool[] _leftOut = new bool[MaxPads];
    private readonly bool[] _rightOut = new bool[MaxPads];
    private readonly long[] _lastUsed = new long[MaxPads];
    private long _frame;

    public GamepadChooser()
    {
        for (int i = 0; i < MaxPads; i++) _pads[i] = new RawGamepad();
    }

    /// <summary>The index of the player's pad, or -1 while none is connected.</summary>
    public int Current { get; private set; } = -1;

    /// <summary>The raw state of the pad at <paramref name="index"/>, for the backend to fill each frame.</summary>
    public RawGamepad Pad(int index) => _pads[index];

    /// <summary>Before the backend fills the pads: last frame's presses and releases are over.</summary>
    public void BeginFrame()
    {
        foreach (var pad in _pads) pad.ClearEdges();
    }

    /// <summary>After the backend filled the pads: picks the player's and writes it into <paramref name="player"/>.</summary>
    public void Choose(RawGamepad player)
    {
        ArgumentNullException.ThrowIfNull(player);
        _frame++;
        int used = -1;
        for (int i = 0; i < MaxPads; i++)
        {
            if (!WasUsed(i)) continue;
            _lastUsed[i] = _frame;
            // Both pads used at once: the one already in the player's hands stays.
            if (used < 0 || i == Current) used = i;
        }

        int next = used >= 0 ? used : Current >= 0 && _pads[Current].Connected ? Current : MostRecentlyUsed();
        player.ClearEdges();
        if (next < 0)
        {
            if (player.Connected) player.Disconnect();
        }
        else
        {
            bool wasConnected = player.Connected;
            bool handOver = next != Current || !wasConnected;
            Follow(_pads[next], player, handOver);
            // The first pad taken up is already logged as connected; only a change of hands is news.
            if (handOver && wasConnected) Core.Log.Info($"Game pad {next + 1} in use: {(player.Name.Length > 0 ? player.Name : "unnamed")}.");
        }

        Current = next;
    }

    private bool WasUsed(int i)
    {
        var pad = _pads[i];
        bool justConnected = pad.Connected && !_wasConnected[i];
        _wasConnected[i] = pad.Connected;
        if (!pad.Connected)
        {
            _leftOut[i] = _rightOut[i] = false;
            _lastUsed[i] = 0;
            return false;
        }

        bool leftOut = pad.LeftStick.LengthSquared() > DeadZoneSquared;
        bool rightOut = pad.RightStick.LengthSquared() > DeadZoneSquared;
        // Only a stick that moves out counts: one resting off-centre (a worn pad, or one plugged in tilted) would
        // otherwise take the game from the pad really in use every frame.
        bool moved = !justConnected && ((leftOut && !_leftOut[i]) || (rightOut && !_rightOut[i]));
        _leftOut[i] = leftOut;
        _rightOut[i] = rightOut;
        if (moved) return true;
        foreach (bool pressed in pad.Pressed)
        {
            if (pressed) return true;
        }

        return false;
    }

    private int MostRecentlyUsed()
    {
        int best = -1;
        for (int i = 0; i < MaxPads; i++)
        {
            if (_pads[i].Connected && (best < 0 || _lastUsed[i] > _lastUsed[best])) best = i;
        }

        return best;
    }

    /// <summary>
    /// The player's pad takes the state of <paramref name="from"/>, its edges measured against what the player's pad
    /// held. On a hand-over a button the new pad already held is taken as held but not as pressed.
    /// </summary>
    private static void Follow(RawGamepad from, RawGamepad player, bool handOver)
    {
        player.Connect(from.Name);
        for (int b = 0; b < RawGamepad.ButtonCount; b++)
        {
            bool held = from.Held[b];
            player.Pressed[b] = handOver ? from.Pressed[b] : held && !player.Held[b];
            player.Released[b] = player.Held[b] && !held;
            player.Held[b] = held;
        }

        player.LeftStick = from.LeftStick;
        player.RightStick = from.RightStick;
        player.LeftTrigger = from.LeftTrigger;
        player.RightTrigger = from.RightTrigger;
    }
}
