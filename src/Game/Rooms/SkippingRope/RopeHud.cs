using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props.Models;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// The Play panel's heads-up: the two big move buttons in the bottom corners, each in the colour of the rope it
/// answers, and the count of ropes cleared at the top left, which swells a moment with every rope.
/// </summary>
public sealed class RopeHud : MyBehaviour
{
    public static readonly Vector2 ButtonSize = new(300, 128);

    /// <summary>The buttons' bottom edge: above the advert banner.</summary>
    public const float ButtonBottom = 100f;

    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    public const float CounterSize = 50f;
    public const float PopSize = 62f;
    public const float PopSeconds = 0.25f;

    public RopeActionButton? jumpButton;
    public RopeActionButton? duckButton;
    public Label? counter;

    private float _popLeft;

    public void SetCleared(int count)
    {
        if (counter is null) return;
        counter.Text = count.ToString(CultureInfo.InvariantCulture);
        _popLeft = PopSeconds;
    }

    protected override void Update()
    {
        if (counter is null) return;
        _popLeft = MathF.Max(0f, _popLeft - Time.DeltaTime);
        float size = CounterSize + (PopSize - CounterSize) * (_popLeft / PopSeconds);
        if (counter.FontSize != size) counter.FontSize = size;
    }

    /// <summary>Builds the heads-up into the Play panel and binds the buttons to the room's two moves.</summary>
    public static RopeHud Build(UiRect playPanel, SkippingRopeRoomController room)
    {
        var hud = playPanel.SceneObject.AddChild("Rope Hud");
        var rect = hud.AddComponent<UiRect>().Stretch();

        var pill = UiBuilder.Panel(rect, "Cleared Panel", UiBuilder.TopLeft, new Vector2(20, -14), new Vector2(200, 96));
        pill.RaycastTarget = false;
        var caption = UiBuilder.Label(pill, SkippingRopeTexts.Cleared.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Cleared Caption");
        caption.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(180, 24));
        caption.Wrap = false;
        caption.MinFontSize = UiTypeSizes.Minimum;
        var counter = UiBuilder.Label(pill, "0", CounterSize, UiColors.Text, TextAlign.MiddleCenter, "Cleared Counter");
        counter.Rect.Place(UiBuilder.Bottom, new Vector2(0, 4), new Vector2(180, 62));
        counter.Wrap = false;

        var jump = MoveButton(rect, "Jump Button", UiBuilder.BottomLeft, new Vector2(36, ButtonBottom), RopeTrapModel.LowColor, UiColors.Ink,
            SkippingRopeTexts.Jump, SkippingRopeTexts.JumpKeys, SkippingRopeTexts.JumpPad, RopeArrows.Up, room.Jump);
        var duck = MoveButton(rect, "Duck Button", UiBuilder.BottomRight, new Vector2(-36, ButtonBottom), RopeTrapModel.HighColor, UiColors.Text,
            SkippingRopeTexts.Duck, SkippingRopeTexts.DuckKeys, SkippingRopeTexts.DuckPad, RopeArrows.Down, room.Down);

        return hud.AddComponent<RopeHud>(h =>
        {
            h.jumpButton = jump;
            h.duckButton = duck;
            h.counter = counter;
        });
    }

    private static RopeActionButton MoveButton(UiRect parent, string name, Vector2 corner, Vector2 at, Color color, Color ink, RoomText text, RoomText keys, RoomText pad, Texture2D arrow, Action onPress)
    {
        // A holder in the corner; the button sits in its middle, so it swells and shrinks about its centre.
        var holder = UiBuilder.Rect(parent, name + " Holder", corner, at, ButtonSize);
        var background = UiBuilder.Image(holder, name, color, UiBuilder.Center, Vector2.Zero, ButtonSize, 30f);
        background.Shadow = true;
        var icon = UiBuilder.Image(background, name + " Arrow", ink, MiddleLeft, new Vector2(22, 0), new Vector2(76, 76));
        icon.Texture = arrow;
        icon.RaycastTarget = false;
        var label = UiBuilder.Label(background, text.Current, UiTypeSizes.Heading + 4, ink, TextAlign.MiddleCenter, name + " Label");
        label.Rect.Place(MiddleRight, new Vector2(-14, 14), new Vector2(190, 56));
        label.Wrap = false;
        label.MinFontSize = UiTypeSizes.Body;
        var hint = UiBuilder.Label(background, keys.Current, UiTypeSizes.Small, ink.WithAlpha(0.75f), TextAlign.MiddleCenter, name + " Keys");
        hint.Rect.Place(MiddleRight, new Vector2(-14, -30), new Vector2(190, 28));
        hint.Wrap = false;
        hint.MinFontSize = UiTypeSizes.Minimum;
        hint.SceneObject.AddComponent<KeyBadge>(b =>
        {
            b.KeyText = keys.Current;
            b.PadText = pad.Current;
            b.Label = hint;
        });
        return background.SceneObject.AddComponent<RopeActionButton>(b =>
        {
            b.background = background;
            b.baseColor = color;
            b.glow = UiColors.Text;
            b.pressed = onPress;
        });
    }
}
