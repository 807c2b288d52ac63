/*
 * Assembles three menu windows in code and connects each to the component that runs it. Each
 * method builds the visuals first, then adds the component with references to them; button
 * listeners come after that, since they point at the new component. The windows start hidden:
 * DialogBannerUi and CheckAvailableGameWindowUI switch their own containers on, while Rating
 * returns its window for the caller to show.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Game.Menu.Dialogs;

/// <summary>Builds the menu's notices: the animated two-button notice, the rating window and the availability window.</summary>
internal static class MenuDialogsBuilder
{
    /// <summary>
    /// Sets both the number of star buttons and the centring of their row in Star.
    /// </summary>
    public const int StarCount = 5;

    public static readonly Vector2 NoticeSize = new(780, 164);

    /// <summary>The two-button notice near the top of the screen, above every other window.</summary>
    public static DialogBannerUi Notice(Canvas canvas)
    {
        // The root stays active and carries the animator and the notice component; only its child
        // "Notice" is switched on and off, so the component can be reached while nothing is on
        // screen.
        var root = MenuUi.Screen(canvas, "Dialog Banner");
        var visible = MenuUi.Screen(root, "Notice");
        // The card must bear this name, because the splash clips scale the bone called
        // NoticeSplash.CardBone.
        var card = UiBuilder.Panel(visible, NoticeSplash.CardBone, UiBuilder.Top, new Vector2(0, -84), NoticeSize);
        card.Color = card.Color.WithAlpha(1f);
        card.OutlineColor = UiColors.Secondary.WithAlpha(0.8f);
        card.OutlineWidth = 3f;
        UiBuilder.Image(card, "Accent", UiColors.Secondary, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(10, NoticeSize.Y), 5).RaycastTarget = false;
        var title = UiBuilder.Label(card, "", UiTypeSizes.Heading * 0.85f, UiColors.Text, TextAlign.MiddleLeft, "Notice Title").Place(UiBuilder.TopLeft, new Vector2(30, -16), new Vector2(500, 40));
        title.MinFontSize = 18;
        title.Wrap = false;
        var body = UiBuilder.Label(card, "", UiTypeSizes.Body * 0.9f, UiColors.TextSecondary, TextAlign.UpperLeft, "Notice Body").Place(UiBuilder.TopLeft, new Vector2(30, -62), new Vector2(500, 80));
        body.MinFontSize = UiTypeSizes.Minimum;
        // Built without a click action, as the notice that handles the clicks does not exist yet;
        // the listeners are added below. When both buttons show, each is 64 high and 12 from its
        // edge, so the 164-high card leaves 164 - 2 * (64 + 12) = 12 between them.
        var first = UiBuilder.Button(card, "", ButtonStyle.Secondary, null, UiBuilder.TopRight, new Vector2(-22, -12), new Vector2(190, 64), "Notice Button 1");
        var second = UiBuilder.Button(card, MenuTexts.Ok, ButtonStyle.Primary, null, new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(190, 64), "Notice Button 2");

        var animator = root.SceneObject.AddComponent<Animator>(a => a.Controller = NoticeSplash.Controller);
        var notice = root.SceneObject.AddComponent<DialogBannerUi>(d =>
        {
            d.showDialogWindowAnimator = animator;
            d.visibleContainer = visible.SceneObject;
            d.title = title;
            d.bodyLabel = body;
            d.button1Label = first.SceneObject.GetComponentInChildren<Label>();
            d.button2Label = second.SceneObject.GetComponentInChildren<Label>();
            d.button1 = first.SceneObject;
        });
        first.OnClick.AddListener(notice.OnButton1);
        second.OnClick.AddListener(notice.OnButton2);
        // Places the second button again every frame, in the middle when the first is hidden and
        // at the bottom when both show, so the anchor it was built with holds only while it is
        // alone.
        card.SceneObject.AddComponent<NoticeButtonsLayout>(l =>
        {
            l.first = first.SceneObject;
            l.second = second.GetComponent<UiRect>();
        });
        visible.SceneObject.SetActive(false);
        return notice;
    }

    /// <summary>The five-star rating window; the start-up shows it.</summary>
    public static SceneObject Rating(Canvas canvas)
    {
        var window = MenuUi.Screen(canvas, "Rating Window");
        MenuUi.Dim(window, "Dim", 0.6f);
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(640, 420));
        panel.Color = panel.Color.WithAlpha(1f);
        MenuUi.Translated(panel, DialogTexts.RatingTitleRu, DialogTexts.RatingTitleEn, UiTypeSizes.Heading, UiColors.Text, name: "Rating Title")
            .Place(UiBuilder.Top, new Vector2(0, -30), new Vector2(520, 48)).MinFontSize = 20;
        MenuUi.Translated(panel, DialogTexts.RatingBodyRu, DialogTexts.RatingBodyEn, UiTypeSizes.Body, UiColors.Gold, name: "Rating Reward")
            .Place(UiBuilder.Top, new Vector2(0, -88), new Vector2(560, 40));

        var stars = new List<StarRatingButton>();
        for (int i = 0; i < StarCount; i++) stars.Add(Star(panel, i));
        var send = MenuUi.TranslatedButton(panel, DialogTexts.SendRu, DialogTexts.SendEn, ButtonStyle.Primary, null, UiBuilder.Bottom, new Vector2(0, 30), new Vector2(280, 72), "Send Button");
        var close = UiBuilder.Button(panel, "×", ButtonStyle.Neutral, null, UiBuilder.TopRight, new Vector2(-14, -14), new Vector2(64, 64), "Close Rating Button");
        close.SceneObject.GetComponentInChildren<Label>()!.FontSize = UiTypeSizes.Title * 0.8f;
        var rating = window.SceneObject.AddComponent<RatingWindowUi>(r =>
        {
            r.starRatingButtons = stars;
            r.sendBtn = send.SceneObject;
        });
        window.SceneObject.AddComponent<Game.Services.Analytics.AnalyticsOnShow>(a => a.eventName = Game.Core.GameInitializer.RatingWindowShownEvent);
        send.OnClick.AddListener(rating.Send);
        close.OnClick.AddListener(rating.CoseWindowByBtn);
        send.SceneObject.SetActive(false);
        window.SceneObject.SetActive(false);
        return window.SceneObject;
    }

    /// <summary>The waiting window of the availability check, with its taking-long notice.</summary>
    public static CheckAvailableGameWindowUI Availability(Canvas canvas)
    {
        var window = MenuUi.Screen(canvas, "Availability Window");
        MenuUi.Dim(window, "Dim", 0.75f);
        // Below the notice, which tells of a failed fetch at the top of the screen.
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, new Vector2(0, -80), new Vector2(620, 300));
        panel.Color = panel.Color.WithAlpha(1f);
        MenuUi.Translated(panel, DialogTexts.WaitingRu, DialogTexts.WaitingEn, UiTypeSizes.Heading, UiColors.Text, name: "Waiting Text")
            .Place(UiBuilder.Top, new Vector2(0, -36), new Vector2(580, 48)).MinFontSize = 20;
        var dots = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            // Centres the three dots at offsets of -44, 0 and 44, which leaves 18 between dots 26
            // wide.
            var dot = UiBuilder.Image(panel, $"Dot {i + 1}", UiColors.Primary, UiBuilder.Top, new Vector2((i - 1) * 44, -118), new Vector2(26, 26), 13);
            dot.RaycastTarget = false;
            dots.Add(dot);
        }

        panel.SceneObject.AddComponent<PulsingDots>(p => p.dots = dots);
        var slow = UiBuilder.Image(panel, "Long Wait", UiColors.Danger.WithAlpha(0.18f), UiBuilder.Bottom, new Vector2(0, 22), new Vector2(580, 96), 14);
        slow.RaycastTarget = false;
        MenuUi.Translated(slow, DialogTexts.LongWaitRu, DialogTexts.LongWaitEn, UiTypeSizes.Body, UiColors.Text, name: "Long Wait Text").Rect.Stretch(16, 6, 16, 6);
        // Stays hidden until CheckAvailableGameWindowUI, which gets it as networkErrorObj, turns
        // it on after the long wait.
        slow.SceneObject.SetActive(false);
        // Each time the window is activated it stays transparent for 0.4 s, then fades in over
        // 0.25 s, so a configuration that arrives sooner closes it unseen.
        window.SceneObject.AddComponent<DelayedFadeIn>(f => f.target = window);
        window.SceneObject.SetActive(false);
        // The check has an object of its own, because it switches the window on and off itself,
        // and its Start and waiting routine must not depend on the window being active.
        return new SceneObject("Availability Check").AddComponent<CheckAvailableGameWindowUI>(c =>
        {
            c.windowContainer = window.SceneObject;
            c.networkErrorObj = slow.SceneObject;
        });
    }

    private static StarRatingButton Star(Image panel, int index)
    {
        const float size = 80f, gap = 16f;
        // Spreads the stars evenly about the centre: with five stars and a step of 96, index 0
        // gives (0 - 2) * 96 = -192, index 2 gives 0 and index 4 gives 192. Dividing by 2f keeps
        // the row centred for an even count too.
        float x = (index - (StarCount - 1) / 2f) * (size + gap);
        var empty = UiBuilder.Image(panel, $"Star {index + 1}", Color.Hex("#3A4178"), UiBuilder.Top, new Vector2(x, -150), new Vector2(size, size));
        empty.Texture = UiTextures.Star;
        var button = empty.SceneObject.AddComponent<Button>(b => b.PressScale = 0.9f);
        var fill = UiBuilder.Image(empty, "Filled", UiColors.Gold, UiBuilder.Center, Vector2.Zero, new Vector2(size, size));
        fill.Texture = UiTextures.Star;
        // The gold star covers the button, so it must let taps through to the empty star beneath.
        fill.RaycastTarget = false;
        fill.SceneObject.SetActive(false);
        return empty.SceneObject.AddComponent<StarRatingButton>(s =>
        {
            s.starIndex = index;
            s.fillStartObj = fill.SceneObject;
            s.button = button;
        });
    }
}
