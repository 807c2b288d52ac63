/*
 * Build lays out the ride panel and the hint once, then hands the widgets to a TrainHud component
 * on the same object. From there Update polls the room, the timer and the cart's path follower;
 * nothing notifies the HUD of a change. Lamps and time are redrawn only when their number differs
 * from the one last shown, while the bar is set on each pass that finds a follower.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.Train;

/// <summary>
/// The Play panel's heads-up: the tries left as three lamps and the time of the ride at the top, a bar under them
/// that fills as the cart nears the finish, and how to ride at the bottom until the cart first moves.
/// </summary>
public sealed class TrainHud : MyBehaviour
{
    public static readonly Color SpentLamp = Color.Hex("#FF5A5F").WithAlpha(0.28f);

    public TrainRoomController? room;
    public PlayerTrainController? cart;
    public List<Image> lamps = new();
    public Label? timeLabel;
    public Image? progress;
    public SceneObject? hint;

    /// <summary>The distance of the finish along the track: the bar is full there.</summary>
    public float finishDistance = 1f;

    /// <summary>
    /// Lives are clamped to zero or more, so -1 matches no real count and the first Update paints
    /// the lamps.
    /// </summary>
    private int _livesShown = -1;
    private int _secondsShown = -1;
    /// <summary>
    /// Only ever switched on, so the hint stays away when a catch puts the cart back near the
    /// start.
    /// </summary>
    private bool _moved;

    protected override void Update()
    {
        if (room is null || !room.IsAlive) return;
        int lives = Math.Max(0, room.livesLeft);
        if (lives != _livesShown)
        {
            _livesShown = lives;
            // Lamps go out from the last to the first: with 2 lives, indexes 0 and 1 stay lit and
            // index 2 turns to the spent colour.
            for (int i = 0; i < lamps.Count; i++) lamps[i].Color = i < lives ? UiColors.Primary : SpentLamp;
        }

        var timer = GameTimer.instance;
        int seconds = SceneObject.Exists(timer) ? timer!.GetElapsedSeconds() : 0;
        // The label is tested here so that the count isn't marked as shown while there is nothing
        // to write it on.
        if (seconds != _secondsShown && timeLabel is not null)
        {
            _secondsShown = seconds;
            timeLabel.Text = TimeText.Format(seconds);
        }

        var follower = cart?.pathFollower;
        // A follower implies a cart, which is why the cart is used unchecked below.
        if (follower is null) return;
        // The clamp keeps the bar full past the finish. The finish distance must be above zero, as
        // 0 / 0 gives NaN and the clamp lets that through.
        if (progress is not null) progress.FillAmount = Math.Clamp(follower.DistanceTravelled / finishDistance, 0f, 1f);
        _moved |= cart!.IsMoving();
        hint.SetActiveIfChanged(!_moved && room.GetState() == RoomState.Play);
    }

    public static TrainHud Build(UiRect playPanel, TrainRoomController room, PlayerTrainController cart, float finishDistance)
    {
        var hud = playPanel.SceneObject.AddChild("Train Hud");
        var rect = hud.AddComponent<UiRect>().Stretch();
        // In the top left corner: the middle of the view is where the next trap shows.
        var pill = UiBuilder.Panel(rect, "Ride Panel", UiBuilder.TopLeft, new Vector2(20, -14), new Vector2(400, 112));
        pill.Rect.Pivot = new Vector2(0f, 1f);
        // Riding is a finger held on the screen, so the HUD's pictures stay out of pointer hits.
        pill.RaycastTarget = false;

        var triesCaption = Caption(pill, TrainTexts.Tries.Current, -96f, "Tries Caption");
        triesCaption.Color = UiColors.TextSecondary;
        var lamps = new List<Image>();
        for (int i = 0; i < TrainRoomController.Tries; i++)
        {
            // Subtracting 1 centres three lamps under their caption, at x -136, -96 and -56;
            // another number of tries needs another shift.
            var lamp = UiBuilder.Image(pill, "Try Lamp " + (i + 1), UiColors.Primary, UiBuilder.Top, new Vector2(-96f + (i - 1) * 40f, -58f), new Vector2(28, 28), 14f);
            lamp.RaycastTarget = false;
            lamps.Add(lamp);
        }

        Caption(pill, TrainTexts.Time.Current, 96f, "Time Caption");
        var time = UiBuilder.Label(pill, "00:00", 40f, UiColors.Text, TextAlign.MiddleCenter, "Ride Time");
        time.Rect.Place(UiBuilder.Top, new Vector2(96f, -40f), new Vector2(180, 46));
        time.Wrap = false;

        var divider = UiBuilder.Image(pill, "Divider", UiColors.TextSecondary.WithAlpha(0.3f), UiBuilder.Top, new Vector2(0, -12), new Vector2(2, 70));
        divider.RaycastTarget = false;
        var bar = UiBuilder.ProgressBar(pill, "Ride Progress", UiColors.Gold, UiBuilder.Bottom, new Vector2(0, 12), new Vector2(352, 10));
        bar.FillAmount = 0f;

        var hintPanel = UiBuilder.Panel(rect, "Hold Hint", UiBuilder.Bottom, new Vector2(0, 110), new Vector2(640, 64));
        hintPanel.RaycastTarget = false;
        var hintLabel = UiBuilder.Label(hintPanel, TrainTexts.HoldHint.Current, UiTypeSizes.Body + 2, UiColors.Text, TextAlign.MiddleCenter, "Hold Hint Label");
        hintLabel.Rect.Stretch(16, 6, 16, 6);
        hintLabel.Wrap = false;
        hintLabel.MinFontSize = UiTypeSizes.Body - 4;
        // Hidden until Update finds the room in Play and the cart not yet moved.
        hintPanel.SceneObject.SetActive(false);

        return hud.AddComponent<TrainHud>(h =>
        {
            h.room = room;
            h.cart = cart;
            h.lamps = lamps;
            h.timeLabel = time;
            h.progress = bar;
            h.hint = hintPanel.SceneObject;
            h.finishDistance = finishDistance;
        });
    }

    /// <summary>
    /// At x -96 and 96, the 180 wide captions span -186 to -6 and 6 to 186, which leaves the middle
    /// free for the divider.
    /// </summary>
    private static Label Caption(Image pill, string text, float x, string name)
    {
        var caption = UiBuilder.Label(pill, text, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, name);
        caption.Rect.Place(UiBuilder.Top, new Vector2(x, -10), new Vector2(180, 24));
        caption.Wrap = false;
        caption.MinFontSize = UiTypeSizes.Minimum;
        return caption;
    }
}
