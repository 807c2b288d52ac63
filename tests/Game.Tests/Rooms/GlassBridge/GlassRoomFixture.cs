using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Rooms.GlassBridge;

namespace Game.Tests.Rooms.GlassBridge;

/// <summary>The glass bridge room loaded in a headless host, with steps a player would take.</summary>
internal sealed class GlassRoomFixture : IDisposable
{
    public GlassRoomFixture(int seed = 7, SystemLanguage language = SystemLanguage.English)
    {
        var scenes = new SceneRegistry();
        GlassBridgeScene.Register(scenes);
        Harness = Harness.Create(scenes, seed);
        Harness.Host.App.Language = language;
        Harness.Load(GlassBridgeScene.Name).Step();
    }

    public Harness Harness { get; }

    public GlassesGameController Room => GlobalGameController.GetCurrentRoom<GlassesGameController>()!;

    public GlassesController Bridge => GlassesController.instance!;

    public GlassesRoomUiController Ui => GlassesRoomUiController.instance!;

    public CameraController Camera => CameraController.instance!;

    public GameTimer Timer => GameTimer.instance!;

    public HumanoidController Player => Room.player!;

    public List<HumanoidController> Contestants => Room.humanoidControllers;

    /// <summary>The fixed camera pose in use, or FollowTarget when the camera follows.</summary>
    public CameraState CameraPose => Camera.fixedPosition?.cameraPositionType ?? CameraState.FollowTarget;

    public void Dispose() => Harness.Dispose();

    /// <summary>Presses Start and waits through the hint until the jump buttons show.</summary>
    public void StartAndWatchHint()
    {
        Ui.StartGame();
        Harness.Until(() => Ui.ActionButtonsVisible, 900, "the jump buttons after the hint");
    }

    /// <summary>The button side (1 right, 2 left) of the strong glass of a block.</summary>
    public int SafeSide(int block) => Bridge.GetBlock(block)!.GetPanel(0)!.isSafe ? 1 : 2;

    public static int Other(int side) => 3 - side;

    /// <summary>Presses a jump button for the controlled contestant and waits until it lands (or falls).</summary>
    public HumanoidController Jump(int side)
    {
        var jumper = Player;
        if (side == 1) Ui.RightJump();
        else Ui.LeftJump();
        Fly(jumper);
        return jumper;
    }

    /// <summary>Waits for the jump animation to lift the contestant off and for the landing.</summary>
    public void Fly(HumanoidController jumper) =>
        Harness.Until(() => jumper.isDead || jumper.glassCurrentBlock == jumper.glassTargetBlock, 600, jumper.SceneObject.Name + " landing");

    /// <summary>Walks the controlled contestant over the strong glasses up to and including <paramref name="block"/>.</summary>
    public void WalkSafelyTo(int block)
    {
        for (int b = Player.glassTargetBlock + 1; b <= block; b++) Jump(SafeSide(b));
    }

    public int HighlightedCount() => Bridge.glassesEintities.Count(g => g.IsHighlighted);
}
