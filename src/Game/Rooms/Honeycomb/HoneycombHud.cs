using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.Honeycomb;

/// <summary>The carving hint and progress on the Play panel: what to do next and how much of the line has cracked free.</summary>
public sealed class HoneycombHud : MyBehaviour
{
    /// <summary>The hint's bottom-left corner: clear of the advert banner (72 px at 1280 × 720).</summary>
    public static readonly Vector2 HintPosition = new(24, 84);

    public static readonly Vector2 HintSize = new(420, 92);

    public Label? hintLabel;

    public Image? progressFill;

    public Label? progressLabel;

    protected override void Update()
    {
        var game = SotsGameController.instance;
        if (!SceneObject.Exists(game)) return;
        var hint = game!.sotIndex < 0 ? HoneycombTexts.PickTin : HoneycombTexts.Trace;
        if (hintLabel is not null && hintLabel.Text != hint.Current) hintLabel.Text = hint.Current;

        int total = game.CurrentShape?.checkPoints.Count ?? 0;
        int done = game.collectedCheckPoints.Count;
        float fill = total > 0 ? (float)done / total : 0f;
        if (progressFill is not null && progressFill.FillAmount != fill) progressFill.FillAmount = fill;
        string text = total > 0 ? $"{done * 100 / total}%" : "";
        if (progressLabel is not null && progressLabel.Text != text) progressLabel.Text = text;
    }

    /// <summary>Builds the hint and the progress bar into the Play panel, and the win and break banners over everything.</summary>
    public static void Build(UiRect playPanel)
    {
        var hud = playPanel.SceneObject.AddChild("Honeycomb Hud");
        hud.AddComponent<UiRect>().Stretch();
        // Bottom left, beside the cookie in its close-up and above the advert banner, which play shows: centred at the
        // bottom, the banner hid the progress bar and a higher strip would cover the cookie's lower rim.
        var pill = UiBuilder.Panel(hud.GetComponent<UiRect>()!, "Hint Panel", UiBuilder.BottomLeft, HintPosition, HintSize);
        pill.RaycastTarget = false;
        var hint = UiBuilder.Label(pill, HoneycombTexts.PickTin.Current, UiTypeSizes.Body + 4, UiColors.Text, TextAlign.MiddleCenter, "Hint");
        hint.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(396, 40));
        hint.Wrap = false;
        hint.MinFontSize = UiTypeSizes.Body - 4;
        var fill = UiBuilder.ProgressBar(pill, "Progress", UiColors.Primary, UiBuilder.Bottom, new Vector2(-30, 16), new Vector2(300, 18));
        fill.FillAmount = 0f;
        fill.Rect.ParentRect!.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var percent = UiBuilder.Label(pill, "", UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleLeft, "Progress Label");
        percent.Rect.Place(UiBuilder.Bottom, new Vector2(170, 12), new Vector2(60, 26));
        percent.Wrap = false;
        hud.AddComponent<HoneycombHud>(h =>
        {
            h.hintLabel = hint;
            h.progressFill = fill;
            h.progressLabel = percent;
        });
        BuildBanners(pill.SceneObject);
    }

    /// <summary>The banners live on a canvas of their own: the panel switcher must keep running when the Play panel hides.</summary>
    private static void BuildBanners(SceneObject gameUi)
    {
        var canvas = UiBuilder.Canvas("Honeycomb Banners", RoomCanvasBuilder.SortOrder + 1, blocksWorldInput: false);
        var sots = canvas.SceneObject.AddComponent<UiControllerSots>(u => u.gameUi = gameUi);
        var dead = Banner(canvas, "Dead Banner", HoneycombTexts.Cracked.Current, UiColors.Danger, UiColors.Text);
        var win = Banner(canvas, "Win Banner", HoneycombTexts.Clean.Current, UiColors.Gold, UiColors.Ink);
        var deadTitle = dead.SceneObject.GetComponentInChildren<Label>()!;
        var shot = UiBuilder.Label(dead, HoneycombTexts.Shot.Current, UiTypeSizes.Small, UiColors.Text, TextAlign.MiddleCenter, "Shot Label");
        shot.Rect.Place(UiBuilder.Bottom, new Vector2(0, 6), new Vector2(520, 24));
        shot.Wrap = false;
        var finish = UiBuilder.Label(win, "", UiTypeSizes.Small, UiColors.Ink, TextAlign.MiddleCenter, "Finish Label");
        finish.Rect.Place(UiBuilder.Bottom, new Vector2(0, 6), new Vector2(520, 24));
        finish.Wrap = false;
        sots.deadUI = dead.SceneObject;
        sots.winUi = win.SceneObject;
        sots.finishLabel = new LabelTextTarget(finish);
        sots.deadLabel = new LabelTextTarget(deadTitle);
        dead.SceneObject.SetActive(false);
        win.SceneObject.SetActive(false);
    }

    private static Image Banner(Canvas canvas, string name, string text, Engine.Rendering.Color fill, Engine.Rendering.Color ink)
    {
        var banner = UiBuilder.Image(canvas, name, fill, UiBuilder.Top, new Vector2(0, -24), new Vector2(560, 92), 24f);
        banner.Shadow = true;
        banner.RaycastTarget = false;
        var label = UiBuilder.Label(banner, text, UiTypeSizes.Heading, ink, TextAlign.MiddleCenter, "Banner Title");
        label.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(520, 50));
        label.Wrap = false;
        return banner;
    }
}
