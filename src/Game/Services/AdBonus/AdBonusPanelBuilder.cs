/*
 * Assembles the offer card off screen and returns the controller that drives it. Build makes the
 * card and its caption, adds the panel that slides it and the controller that schedules offers,
 * and OfferButton then makes one inactive button per offer. The buttons all occupy the same place,
 * so the controller must show only one at a time. Build and the controller share one info list,
 * which has to be filled before the controller's Start reads it.
 */
using Engine.UI;

namespace Game.Services.AdBonus;

/// <summary>
/// Builds the offer panel at the right edge of a room's Play panel: a navy card that slides in with one gold
/// button per bonus (only the one on offer shows), wired to a new <see cref="AdsBonusController"/>.
/// </summary>
public static class AdBonusPanelBuilder
{
    public static readonly Vector2 Size = new(240, 136);

    /// <summary>Where the card rests when shown: its right edge this far inside the screen's, a little above the middle.</summary>
    public static readonly Vector2 ShownPosition = new(-20, 40);

    /// <summary>
    /// x is 240 + 40 = 280, so the card's left edge still rests 40 beyond the screen's. Size must
    /// stay declared above, since static initialisers run in text order and would read a zero
    /// width.
    /// </summary>
    public static readonly Vector2 HiddenPosition = new(Size.X + 40, 40);

    public static AdsBonusController Build(UiRect playPanel, params AdBonusOffer[] offers)
    {
        var anchor = new Vector2(1f, 0.5f);
        var card = UiBuilder.Panel(playPanel, "Bonus Offer", anchor, HiddenPosition, Size);
        card.Shadow = true;
        card.OutlineColor = UiColors.Gold.WithAlpha(0.7f);
        card.OutlineWidth = 2f;
        var caption = UiBuilder.Label(card, AdBonusTexts.ForAVideo.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Offer Caption");
        caption.Rect.Place(UiBuilder.Top, new Vector2(0, -10), new Vector2(Size.X - 24, 28));
        caption.Wrap = false;
        caption.MinFontSize = UiTypeSizes.Minimum;

        var panel = card.SceneObject.AddComponent<AdBonusPanel>(p =>
        {
            p.panel = card.Rect;
            p.shownPosition = ShownPosition;
            p.hiddenPosition = HiddenPosition;
        });

        // The list goes to the controller empty because each button needs the controller's
        // GetBonus first; the loop below fills this same list. Each offer needs its own type, as
        // Start keys the infos by it.
        var infos = new List<AdBonusInfo>();
        var controller = card.SceneObject.AddComponent<AdsBonusController>(c =>
        {
            c.bonusInfos = infos;
            c.bonusAnimator = panel;
        });
        foreach (var offer in offers) infos.Add(OfferButton(card, offer, controller));
        return controller;
    }

    private static AdBonusInfo OfferButton(Image card, AdBonusOffer offer, AdsBonusController controller)
    {
        var button = UiBuilder.Button(card, offer.Caption.Current, ButtonStyle.Primary, controller.GetBonus, UiBuilder.Bottom, new Vector2(0, 16), new Vector2(Size.X - 32, 72), "Bonus " + offer.Type);
        var fill = button.SceneObject.GetComponent<Image>()!;
        fill.Color = UiColors.Gold;
        var label = button.SceneObject.GetComponentInChildren<Label>()!;
        // The 70 clears the icon, which ends at 12 + 54 = 66.
        label.Rect.Stretch(70, 4, 14, 4);
        label.Color = UiColors.Ink;
        var icon = UiBuilder.Image(fill, "Icon", Engine.Rendering.Color.White, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(54, 54));
        icon.Texture = offer.Icon;
        // A press on the picture must reach the button beneath it.
        icon.RaycastTarget = false;
        var badge = UiBuilder.Image(fill, "Video Badge", Engine.Rendering.Color.White, UiBuilder.TopRight, new Vector2(6, 10), new Vector2(34, 34));
        badge.Texture = AdBonusIcons.Video;
        badge.RaycastTarget = false;
        Core.RoomUi.RoomPanelParts.Shortcut(button, Core.RoomUi.KeyNames.BonusKey, Core.RoomUi.KeyNames.BonusPad, Core.RoomUi.KeyNames.V, Core.RoomUi.KeyNames.PadX);
        // Hidden until MakeOffer activates it.
        button.SceneObject.SetActive(false);
        return new AdBonusInfo
        {
            bonusType = offer.Type,
            requestAfterSeconds = offer.RequestAfterSeconds,
            btnObj = button.SceneObject,
        };
    }
}
