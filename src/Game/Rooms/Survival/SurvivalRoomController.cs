using Game.Character;
using Game.Character.Camera;
using Game.Core;

namespace Game.Rooms.Survival;

/// <summary>
/// The survival room: the player, axe in hand, is moved with the joystick through a building while the countdown
/// runs. The room itself only sets the stage; the building decides the end: its traps lose the room, the finish
/// volume on the helipad wins it, the clock running out loses it (<see cref="SurvivalOutcome"/> shows either end).
/// Nothing is recorded.
/// </summary>
public sealed class SurvivalRoomController : GlobalGameController
{
    public const string SceneName = "SurvivalRoom";

    public const string WeaponName = "Axe1";

    /// <summary>The player's character, set in the scene.</summary>
    public HumanoidController? humanoidController;

    protected override void OnInit()
    {
        base.OnInit();
        var character = Character();
        if (character is not null)
        {
            character.isBot = false;
            character.SetRagdoll(false);
            character.ApplyStoredAppearance();

            // A player who never chose a gender still needs a body, and a hand for the axe.
            character.PickRandomGender();
            character.AssignRandomNumber();
            character.SetMarkerVisible(false);
            character.EquipWeapon(WeaponName);
        }

        CameraController.instance?.SetCameraState(CameraState.Main);
        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare()
    {
        base.OnPrepare();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);
    }

    protected override void OnPlay()
    {
        base.OnPlay();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        var character = Character();
        var camera = CameraController.instance;
        if (SceneObject.Exists(camera))
        {
            camera!.SetCameraState(CameraState.FollowTarget);
            if (character is not null) camera.SetTarget(character.GetItemPoint(PlayerItemType.Head) ?? character.CachedTransform());
        }

        character?.BindJoystick();
        var timer = GameTimer.instance;
        if (SceneObject.Exists(timer)) timer!.StartTimer();
    }

    /// <summary>In every state: gravity always, and the joystick once it is bound at Play.</summary>
    protected override void Update()
    {
        var character = Character();
        if (character is null) return;
        character.UpdateCharacter();
        character.UpdateActions();
    }

    private HumanoidController? Character() =>
        humanoidController is not null && humanoidController.IsAlive ? humanoidController : null;
}
