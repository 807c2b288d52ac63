using Engine.Input;

namespace Game.Core.RoomUi;

/// <summary>
/// A room's pause. While its question is open the room's clock stands (time scale 0), so the countdown, every
/// routine's wait, animation, navigation, physics, particles and sounds hold where they are, and the game's
/// input service passes nothing on. Esc opens and closes it. Every room canvas carries one, so a room gets the
/// whole pause without code of its own; a room that reads keys itself asks <see cref="IsPaused"/> first.
/// </summary>
public sealed class RoomPause : MyBehaviour
{
    private static RoomPause? _current;

    private bool _paused;
    private float _timeScaleBefore = 1f;

    static RoomPause() => StaticState.RegisterReset(() => _current = null);

    /// <summary>The question; it stands for the pause, so the pause is on exactly while it is shown.</summary>
    public SceneObject? dialog;

    /// <summary>Hidden while the question is open.</summary>
    public SceneObject? pauseButton;

    /// <summary>How the canvas opens and closes the question; without them the two objects are switched here.</summary>
    public Action? open;
    public Action? close;

    /// <summary>
    /// Whether the room has ended, for a room that runs its own flow; otherwise the room controller's Win or Lose
    /// state says so. An ended room's result counts already, so Esc must not offer to leave "without counting".
    /// </summary>
    public Func<bool>? isOver;

    /// <summary>True while the running room stands paused.</summary>
    public static bool IsPaused => _current is not null && _current.IsAlive && _current._paused;

    /// <summary>The running room's Pause button, or null.</summary>
    internal static SceneObject? CurrentButton => _current is { IsAlive: true } current ? current.pauseButton : null;

    public bool IsOpen => SceneObject.Exists(dialog) && dialog!.ActiveSelf;

    public bool Paused => _paused;

    public void Open()
    {
        if (open is not null)
        {
            open();
        }
        else
        {
            pauseButton.SetActiveIfChanged(false);
            dialog.SetActiveIfChanged(true);
        }

        Apply(IsOpen);
    }

    public void Close()
    {
        if (close is not null)
        {
            close();
        }
        else
        {
            pauseButton.SetActiveIfChanged(true);
            dialog.SetActiveIfChanged(false);
        }

        Apply(IsOpen);
    }

    private bool IsOver => isOver?.Invoke() ?? GlobalGameController.GetCurrentRoom<GlobalGameController>()?.GetState() is RoomState.Win or RoomState.Lose;

    protected override void Awake() => _current = this;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            if (IsOpen) Close();
            else if (!IsOver) Open();
        }

        // The buttons of the question open and close it too; the pause follows whatever shows.
        Apply(IsOpen);
    }

    protected override void OnDestroy()
    {
        Apply(false);
        if (ReferenceEquals(_current, this)) _current = null;
    }

    private void Apply(bool pause)
    {
        if (pause == _paused) return;
        _paused = pause;
        if (pause)
        {
            _timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = _timeScaleBefore;
        }
    }
}
