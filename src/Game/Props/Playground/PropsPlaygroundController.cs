using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Rooms.Weapons;
using PlatformInput = Engine.Input.Input;

namespace Game.Props.Playground;

/// <summary>
/// Runs the playground as a room that is always in play (so props register and report touches), takes the clicks
/// and keys that fire the camera weapons, pauses on Esc and keeps the counters up to date.
/// </summary>
public sealed class PropsPlaygroundController : GlobalGameController
{
    public const Key KnifeKey = Key.K;

    public CameraWeapon? rifle;

    public CameraWeapon? knives;

    public ShootingRange? range;

    public List<PlaygroundWalker> walkers = new();

    public Label? counters;

    public SceneObject? pausedLabel;

    /// <summary>Touches of a rolling prop on a body part.</summary>
    public int propTouches;

    private (int Caught, int Touches, int Hits) _shown = (-1, -1, -1);
    private float _timeScaleBeforePause = 1f;

    public bool IsPaused { get; private set; }

    public int Caught
    {
        get
        {
            int n = 0;
            for (int i = 0; i < walkers.Count; i++) n += walkers[i].kills;
            return n;
        }
    }

    public override void OnPropHit() => propTouches++;

    protected override void OnInit() => SetState(RoomState.Play, true);

    protected override void Update()
    {
        if (PlatformInput.GetKeyDown(Key.Escape)) SetPaused(!IsPaused);
        if (!IsPaused)
        {
            var mouse = PlatformInput.MousePosition;
            if (PlatformInput.GetMouseButtonDown(MouseButton.Left) && !PlatformInput.PointerConsumedByUi && rifle is not null)
            {
                rifle.ShootAt(mouse);
                range?.NoteManualShot();
            }

            if (PlatformInput.GetKeyDown(KnifeKey) && knives is not null && range is not null)
            {
                range.aim.point = mouse;
                knives.ShootAtAim();
                range.NoteManualShot();
            }
        }

        if (counters is null) return;
        var now = (Caught, propTouches, range?.hits ?? 0);
        if (now == _shown) return;
        _shown = now;
        counters.Text = PlaygroundTexts.Counters(now.Item1, now.Item2, now.Item3);
    }

    /// <summary>Stops everything that runs on game time: traps, props, bullets, physics and routines.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        if (paused)
        {
            _timeScaleBeforePause = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = _timeScaleBeforePause;
        }

        pausedLabel.SetActiveIfChanged(paused);
    }
}
