using Engine.Animation;
using Engine.Audio;
using Engine.Tweens;
using Engine.UI;
using Game.Core.RoomUi;

namespace Game.Rooms.Puzzle;

/// <summary>
/// Builds the puzzle board on a canvas of its own under the room canvas: a navy board holding the grid of cells,
/// each cell a button showing its part of the picture, and the pop tween of the solved picture.
/// </summary>
public static class PuzzleBoardBuilder
{
    public const int SortOrder = 5;

    /// <summary>Cells per row and per column.</summary>
    public const int Columns = 3;

    public const float CellSize = 160f;

    public const float Gap = 10f;

    public const int Padding = 12;

    /// <summary>Where the board's top edge sits below the window's top while playing: just under the countdown.</summary>
    public const float PlayTop = 118f;

    /// <summary>Where it sits, and how small, while a panel covers the lower part of the screen.</summary>
    public const float PanelTop = 20f;

    // Small enough to stay above the panels, which stand clear of the advert banner.
    public const float PanelScale = 0.45f;

    public static float BoardSide => Columns * CellSize + (Columns - 1) * Gap + 2 * Padding;

    /// <summary>Builds the board and hands its parts to the room.</summary>
    public static void Build(PuzzleRoomController room, RoomCanvas roomCanvas, AudioClip turnClip)
    {
        var canvas = UiBuilder.Canvas("Puzzle Canvas", SortOrder);
        var board = UiBuilder.Rect(canvas, "Board", UiBuilder.Top, new Vector2(0, -PanelTop), new Vector2(BoardSide, BoardSide));

        // The room is played by pressing tiles, so the keys and the pad walk them as they walk a panel's buttons.
        board.SceneObject.AddComponent<FocusScope>();
        board.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);

        var panel = UiBuilder.Panel(board, "Grid", UiBuilder.Center, Vector2.Zero, new Vector2(BoardSide, BoardSide));
        var grid = panel.SceneObject.AddComponent<GridLayout>(g =>
        {
            g.CellSize = new Vector2(CellSize, CellSize);
            g.Spacing = new Vector2(Gap, Gap);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = Columns;
            g.PaddingLeft = g.PaddingRight = g.PaddingTop = g.PaddingBottom = Padding;
            g.FitWidth = true;
            g.FitHeight = true;
        });

        var sounds = canvas.SceneObject.AddChild("Cell Sounds");
        var turnSound = sounds.AddComponent<AudioSource>(a => a.Clip = turnClip);
        float step = 1f / Columns;
        for (int row = 0; row < Columns; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                var obj = panel.SceneObject.AddChild("Cell " + (row + 1) + "-" + (col + 1));
                obj.AddComponent<UiRect>().SizeDelta = new Vector2(CellSize, CellSize);
                var image = obj.AddComponent<RawImage>(r => r.UvRect = new Vector4(col * step, row * step, (col + 1) * step, (row + 1) * step));
                var cell = obj.AddComponent<PuzzleCell>(c =>
                {
                    c.rawImage = image;
                    c.turnSound = turnSound;
                });
                obj.AddComponent<Button>(b =>
                {
                    b.HoverTint = new Engine.Rendering.Color(1.08f, 1.08f, 1.08f);
                    b.OnClick.AddListener(cell.RotateCell);
                });
                room.puzzles.Add(cell);
            }
        }

        room.gridPuzzles = grid;
        room._tweenScale = panel.SceneObject.AddComponent<ScaleTween>(t =>
        {
            // Up and back: the whole picture swells once and settles.
            t.From = Vector3.One;
            t.To = new Vector3(1.08f, 1.08f, 1f);
            t.Duration = 0.55f;
            t.Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0f));
            t.Enabled = false;
        });

        canvas.SceneObject.AddComponent<PuzzleBoardView>(v =>
        {
            v.board = board;
            v.picture = panel.SceneObject;
            v.roomCanvas = roomCanvas;
            v.playPosition = new Vector2(0, -PlayTop);
            v.panelPosition = new Vector2(0, -PanelTop);
            v.panelScale = PanelScale;
        });
    }
}
