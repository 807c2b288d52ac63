using Game.Rooms.RedLight;

namespace Game.Core;

/// <summary>
/// The room's countdown shown as minutes and seconds, and the count of seconds played. Idle until started,
/// stopped for good by <see cref="StopTimer"/>; a restart reloads the scene and makes a new one.
/// </summary>
public sealed class GameTimer : MyBehaviour
{
    private float _elapsedSeconds;
    private bool _running;
    private int _startSeconds;

    static GameTimer() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static GameTimer? instance;
#pragma warning restore CA2211

    /// <summary>Remaining seconds; rooms and time bonuses read and write it directly.</summary>
    public float timer;

    public ITextTarget? timerLabel;

    /// <summary>Labels that mirror <see cref="timerLabel"/>.</summary>
    public List<ITextTarget> additionalsTimerLabels = new();

    /// <summary>Once set, the timer, the elapsed count and the labels never change again.</summary>
    public bool stopped;

    /// <summary>The text last written to the labels.</summary>
    public string LabelText { get; private set; } = "";

    public bool IsRunning => _running;

    public void StartTimer()
    {
        _startSeconds = (int)MathF.Round(timer, MidpointRounding.ToEven);
        _running = true;
    }

    public void StopTimer() => stopped = true;

    public void SetTime(float seconds) => timer = seconds;

    public int GetElapsedSeconds() => (int)MathF.Round(_elapsedSeconds, MidpointRounding.ToEven);

    public string GetElapsedText() => TimeText.Format(GetElapsedSeconds());

    public int GetStartSeconds() => _startSeconds;

    public void RefreshLabel()
    {
        LabelText = TimeText.Format(timer);
        if (timerLabel is not null) timerLabel.Text = LabelText;
        for (int i = 0; i < additionalsTimerLabels.Count; i++)
        {
            if (additionalsTimerLabels[i] is { } label) label.Text = LabelText;
        }
    }

    protected override void Awake()
    {
        instance = this;
        RefreshLabel();
    }

    protected override void Update()
    {
        if (stopped) return;
        if (_running)
        {
            float dt = Time.DeltaTime;
            timer -= dt;
            _elapsedSeconds += dt;
        }

        if (timer < 0f) timer = 0f;
        RefreshLabel();

        // Runs on every frame at zero, also before the start and after the room has finished: the doll's
        // flags make the repeated calls harmless.
        var doll = BabyController.instance;
        if (timer <= 0f && SceneObject.Exists(doll)) doll!.EliminateRemaining();
    }
}
