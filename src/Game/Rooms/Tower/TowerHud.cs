using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.Tower;

/// <summary>
/// The Play panel's heads-up: the block counter, large at the top, that swells a moment with every new block;
/// the goal under it; and how to drop, at the bottom, until the first block is down.
/// </summary>
public sealed class TowerHud : MyBehaviour
{
    public const float CounterSize = 68f;
    public const float PopSize = 84f;
    public const float PopSeconds = 0.25f;

    private string _lastCount = "";
    private float _popLeft;
    private int _goalShown = -1;

    public BuildingRoomController? room;
    public Label? counter;
    public Label? goal;
    public SceneObject? hint;

    protected override void Update()
    {
        if (room is null || !room.IsAlive || counter is null) return;
        if (!string.Equals(counter.Text, _lastCount, StringComparison.Ordinal))
        {
            // The first text is the one the room starts with, not a new block.
            if (_lastCount.Length > 0) _popLeft = PopSeconds;
            _lastCount = counter.Text;
        }

        _popLeft = MathF.Max(0f, _popLeft - Time.DeltaTime);
        float size = CounterSize + (PopSize - CounterSize) * (_popLeft / PopSeconds);
        if (counter.FontSize != size) counter.FontSize = size;

        if (goal is not null && _goalShown != room.WinningCount)
        {
            _goalShown = room.WinningCount;
            goal.Text = TowerTexts.GoalText(_goalShown);
        }

        hint.SetActiveIfChanged(room.stackBlocs.Count <= 1);
    }

    /// <summary>Builds the counter and the hint into the Play panel; returns the counter the room writes.</summary>
    public static Label Build(UiRect playPanel, BuildingRoomController room)
    {
        var hud = playPanel.SceneObject.AddChild("Tower Hud");
        var rect = hud.AddComponent<UiRect>().Stretch();
        var pill = UiBuilder.Panel(rect, "Counter Panel", UiBuilder.Top, new Vector2(0, -14), new Vector2(250, 142));
        pill.RaycastTarget = false;
        var caption = UiBuilder.Label(pill, TowerTexts.Blocks.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Counter Caption");
        caption.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(226, 24));
        caption.Wrap = false;
        var counter = UiBuilder.Label(pill, BuildingRoomController.FormatCount(1), CounterSize, UiColors.Text, TextAlign.MiddleCenter, "Counter");
        counter.Rect.Place(UiBuilder.Center, new Vector2(0, 2), new Vector2(240, 80));
        counter.Wrap = false;
        var goal = UiBuilder.Label(pill, TowerTexts.GoalText(room.WinningCount), UiTypeSizes.Small, UiColors.Gold, TextAlign.MiddleCenter, "Goal");
        goal.Rect.Place(UiBuilder.Bottom, new Vector2(0, 8), new Vector2(226, 24));
        goal.Wrap = false;

        var hintPanel = UiBuilder.Panel(rect, "Drop Hint", UiBuilder.Bottom, new Vector2(0, 110), new Vector2(560, 64));
        hintPanel.RaycastTarget = false;
        var hintLabel = UiBuilder.Label(hintPanel, TowerTexts.DropHint.Current, UiTypeSizes.Body + 2, UiColors.Text, TextAlign.MiddleCenter, "Drop Hint Label");
        hintLabel.Rect.Stretch(16, 6, 16, 6);
        hintLabel.Wrap = false;
        hintLabel.MinFontSize = UiTypeSizes.Body - 4;

        hud.AddComponent<TowerHud>(h =>
        {
            h.room = room;
            h.counter = counter;
            h.goal = goal;
            h.hint = hintPanel.SceneObject;
        });
        return counter;
    }
}
