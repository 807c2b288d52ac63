using Game.Rooms.RedLight;

namespace Game.Core;

/// <summary>The red light room's heads-up panel: a mirror of the countdown and the red and green lamps.</summary>
public sealed class UiController : MyBehaviour
{
    public ITextTarget? timerLabel;

    public SceneObject? lightLampsContainer;

    public SceneObject? redLightLamp;

    public SceneObject? greenLightLamp;

    /// <summary>
    /// Lamps show only during Play. Nothing but a light change or the race start refreshes them, so after
    /// Lose or Win they stay until the doll's next change hides them.
    /// </summary>
    public void RefreshLamps()
    {
        var doll = BabyController.instance;
        if (!SceneObject.Exists(doll)) return;
        bool play = GlobalGameController.GetCurrentRoom<GlobalGameController>()?.GetState() == RoomState.Play;
        lightLampsContainer.SetActiveIfChanged(play);
        redLightLamp.SetActiveIfChanged(play && doll!.isRedLight);
        greenLightLamp.SetActiveIfChanged(play && !doll!.isRedLight);
    }

    protected override void Awake()
    {
        BabyController.AddLightChangedListener(RefreshLamps);
        GameController.AddRaceStartedListener(OnRaceStarted);
    }

    protected override void OnDestroy()
    {
        BabyController.RemoveLightChangedListener(RefreshLamps);
        GameController.RemoveRaceStartedListener(OnRaceStarted);
    }

    protected override void Update()
    {
        var gameTimer = GameTimer.instance;
        if (!SceneObject.Exists(GameController.instance) || !SceneObject.Exists(gameTimer)) return;
        if (timerLabel is not null) timerLabel.Text = gameTimer!.LabelText;
    }

    private void OnRaceStarted()
    {
        lightLampsContainer.SetActiveIfChanged(true);
        RefreshLamps();
    }
}
