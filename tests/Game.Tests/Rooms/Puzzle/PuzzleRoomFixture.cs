using Engine.Core;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Rooms.Puzzle;
using Game.Tests.Core;
using Game.Tests.Core.RoomUi;

namespace Game.Tests.Rooms.Puzzle;

/// <summary>The puzzle room in a headless host, played the way a player does: clicks on the start button and on the tiles.</summary>
public sealed class PuzzleRoomFixture : IDisposable
{
    public PuzzleRoomFixture(int seed = 7, SystemLanguage language = SystemLanguage.English, Action<Harness>? beforeLoad = null)
    {
        H = Harness.Create(GameScenes.CreateRegistry(), seed);
        H.Host.App.Language = language;
        beforeLoad?.Invoke(H);
        RoomAds.Current = Ads;
        GameContext.currentLevelKey = PuzzleRoomScene.Name;
        H.Load(PuzzleRoomScene.Name).Step();
    }

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public PuzzleRoomController Room => GlobalGameController.GetCurrentRoom<PuzzleRoomController>()!;

    public List<PuzzleCell> Cells => Room.puzzles;

    public GameTimer Timer => GameTimer.instance!;

    public PuzzleBoardView Board => SceneObject.FindFirst<PuzzleBoardView>()!;

    /// <summary>Clicks the start button and waits until the board has grown to its playing size.</summary>
    public PuzzleRoomFixture Start()
    {
        H.Click("Start Button");
        return Settle();
    }

    /// <summary>Waits until the board has stopped gliding and every tile has finished its spin.</summary>
    public PuzzleRoomFixture Settle()
    {
        H.Until(() => IsSettled(), 240, "the board and its tiles to come to rest");
        return this;
    }

    /// <summary>Clicks the middle of a tile as it is shown on the screen.</summary>
    public PuzzleRoomFixture Tap(PuzzleCell cell)
    {
        H.ClickAt(ScreenRect(cell).Center);
        return this;
    }

    /// <summary>Taps every tile as often as it takes to stand upright; tap by tap, as a player would.</summary>
    public PuzzleRoomFixture TapAllUpright()
    {
        foreach (var cell in Cells)
        {
            for (int t = TapsToUpright(cell); t > 0; t--) Tap(cell);
        }

        return this;
    }

    /// <summary>Each tap turns a quarter clockwise, which takes 90 degrees off the angle.</summary>
    public static int TapsToUpright(PuzzleCell cell) => (int)MathF.Round(cell.Angle / 90f) % 4;

    public static UiScreenRect ScreenRect(PuzzleCell cell) => cell.SceneObject.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>Puts every tile at an angle, as if it had been turned there.</summary>
    public void SetAngles(float degrees)
    {
        foreach (var cell in Cells) cell.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, degrees);
    }

    public void Dispose() => H.Dispose();

    private bool IsSettled()
    {
        var board = Board.board!;
        bool atPlace = board.AnchoredPosition == (Board.AtPanel ? Board.panelPosition : Board.playPosition);
        return atPlace && Cells.All(c => MathF.Abs(c.ShownAngle - c.rawImage!.Rotation) < 0.001f && Math.Abs(Engine.Mathematics.Euler.Wrap180(c.ShownAngle - c.Angle)) < 0.01f);
    }
}
