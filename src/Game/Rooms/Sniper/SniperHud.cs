using Engine.Rendering;
using Engine.UI;
using Game.Core.RoomUi;
using Game.Core;

namespace Game.Rooms.Sniper;

/// <summary>
/// The Play panel's heads-up: how many runners are still on their way, how many got through and how many were shot,
/// at the top; the two view buttons with the name of the view between them, at the bottom, clear of the banner.
/// </summary>
public sealed class SniperHud : MyBehaviour
{
    /// <summary>Where the view bar's middle sits above the window's bottom edge, clear of the advert banner.</summary>
    public const float ViewBarY = 112f;

    public static readonly Vector2 ViewButtonSize = new(96, 72);

    public SniperRoomController? room;
    public Label? running;
    public Label? through;
    public Label? shot;
    public Label? viewName;

    private int _running = -1;
    private int _through = -1;
    private int _shot = -1;
    private int _view = -1;

    /// <summary>The buttons and the bar, which the rifle never fires through.</summary>
    public List<UiRect> Blocking { get; } = new();

    protected override void Update()
    {
        if (room is null || !room.IsAlive) return;
        Show(running, room.Running, ref _running);
        Show(through, room.winners, ref _through);
        Show(shot, room.kills, ref _shot);
        if (viewName is not null && _view != room.cameraIndex)
        {
            _view = room.cameraIndex;
            viewName.Text = SniperTexts.ViewText(_view, room.cameras.Count);
        }
    }

    private static void Show(Label? label, int value, ref int shown)
    {
        if (label is null || value == shown) return;
        shown = value;
        label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static SniperHud Build(UiRect playPanel, SniperRoomController room)
    {
        var root = playPanel.SceneObject.AddChild("Sniper Hud");
        var rect = root.AddComponent<UiRect>().Stretch();

        var pill = UiBuilder.Panel(rect, "Counters Panel", UiBuilder.Top, new Vector2(0, -14), new Vector2(420, 96));
        pill.RaycastTarget = false;
        var running = Counter(pill, "Running", SniperTexts.Running.Current, UiColors.Text, -136f);
        var through = Counter(pill, "Through", SniperTexts.Through.Current, UiColors.Primary, 0f);
        var shot = Counter(pill, "Shot", SniperTexts.Shot.Current, UiColors.Danger, 136f);

        var bar = UiBuilder.Panel(rect, "View Bar", UiBuilder.Bottom, new Vector2(0, ViewBarY - ViewButtonSize.Y * 0.5f), new Vector2(300, ViewButtonSize.Y));
        var name = UiBuilder.Label(bar, "", UiTypeSizes.Body, UiColors.Text, TextAlign.MiddleCenter, "View Name");
        name.Rect.Stretch(12, 4, 12, 4);
        name.Wrap = false;
        name.MinFontSize = UiTypeSizes.Small - 2;
        var previous = UiBuilder.Button(rect, "←", ButtonStyle.Secondary, room.PerviousCamera, UiBuilder.Bottom, new Vector2(-220, ViewBarY - ViewButtonSize.Y * 0.5f), ViewButtonSize, "Previous View Button");
        var next = UiBuilder.Button(rect, "→", ButtonStyle.Secondary, room.NextCamera, UiBuilder.Bottom, new Vector2(220, ViewBarY - ViewButtonSize.Y * 0.5f), ViewButtonSize, "Next View Button");

        // The room answers the arrows (and Q/E) itself; the badges say so.
        RoomPanelParts.Badge(previous, KeyNames.Left, KeyNames.PadLb);
        RoomPanelParts.Badge(next, KeyNames.Right, KeyNames.PadRb);

        var hud = root.AddComponent<SniperHud>(h =>
        {
            h.room = room;
            h.running = running;
            h.through = through;
            h.shot = shot;
            h.viewName = name;
        });
        hud.Blocking.Add(bar.Rect);
        hud.Blocking.Add(previous.SceneObject.GetComponent<UiRect>()!);
        hud.Blocking.Add(next.SceneObject.GetComponent<UiRect>()!);
        hud.Blocking.Add(pill.Rect);
        return hud;
    }

    private static Label Counter(Image pill, string name, string caption, Color color, float x)
    {
        var captionLabel = UiBuilder.Label(pill, caption, UiTypeSizes.Small - 2, UiColors.TextSecondary, TextAlign.MiddleCenter, name + " Caption");
        captionLabel.Rect.Place(UiBuilder.Top, new Vector2(x, -8), new Vector2(132, 24));
        captionLabel.Wrap = false;
        captionLabel.MinFontSize = UiTypeSizes.Minimum;
        var value = UiBuilder.Label(pill, "0", 44, color, TextAlign.MiddleCenter, name + " Count");
        value.Rect.Place(UiBuilder.Bottom, new Vector2(x, 6), new Vector2(132, 58));
        value.Wrap = false;
        return value;
    }
}
