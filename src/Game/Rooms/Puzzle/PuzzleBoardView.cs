using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.Puzzle;

/// <summary>
/// Moves the board between its two places: large in the middle while the puzzle is played, small at the top while
/// a panel (the instructions, the result) covers the lower part of the screen, so the picture stays in view.
/// </summary>
public sealed class PuzzleBoardView : MyBehaviour
{
    /// <summary>Weight per second of the glide between the two places.</summary>
    public const float GlideRate = 7f;

    public UiRect? board;

    /// <summary>The cells; hidden while the room is paused, since the stopped clock must not buy time to study them.</summary>
    public SceneObject? picture;
    public RoomCanvas? roomCanvas;

    public Vector2 playPosition;
    public float playScale = 1f;
    public Vector2 panelPosition;
    public float panelScale = 0.5f;

    /// <summary>True while a panel is shown and the board waits small above it.</summary>
    public bool AtPanel { get; private set; } = true;

    /// <summary>Puts the board at its place for now without gliding.</summary>
    public void Snap()
    {
        AtPanel = PanelShown();
        Apply(1f);
        Veil();
    }

    protected override void LateUpdate()
    {
        AtPanel = PanelShown();
        Apply(Math.Clamp(GlideRate * Time.DeltaTime, 0f, 1f));
        Veil();
    }

    private void Veil() => picture.SetActiveIfChanged(!RoomPause.IsPaused);

    private bool PanelShown()
    {
        if (roomCanvas is null) return false;
        return Shown(RoomUiState.Prepare) || Shown(RoomUiState.Lose) || Shown(RoomUiState.Win);
    }

    private bool Shown(RoomUiState state) => roomCanvas!.PanelOf(state) is { ActiveInHierarchy: true };

    private void Apply(float weight)
    {
        if (board is null) return;
        var position = AtPanel ? panelPosition : playPosition;
        float scale = AtPanel ? panelScale : playScale;
        var p = board.AnchoredPosition;
        var next = p + (position - p) * weight;
        if (Vector2.DistanceSquared(next, position) < 0.01f) next = position;
        if (next != p) board.AnchoredPosition = next;

        var s = board.Transform.LocalScale;
        float k = s.X + (scale - s.X) * weight;
        if (MathF.Abs(k - scale) < 0.0005f) k = scale;
        if (k != s.X) board.Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
