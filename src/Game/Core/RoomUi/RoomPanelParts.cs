using Engine.Rendering;
using Engine.UI;

namespace Game.Core.RoomUi;

/// <summary>The pieces every room panel is made of, so they all share one layout: title on top, text in the middle, buttons at the bottom.</summary>
public static class RoomPanelParts
{
    public const float ButtonBottom = 28f;
    public const float MainButtonHeight = 72f;

    /// <summary>Dims the room behind a panel that asks for the player's attention.</summary>
    public static readonly Color Dim = new(0.04f, 0.05f, 0.12f, 0.45f);

    /// <summary>A full-window element wrapped as a panel of <paramref name="state"/>.</summary>
    public static UiRect Screen(Canvas canvas, string name, RoomUiState state, List<UiContainer> containers, bool dim)
    {
        var obj = canvas.SceneObject.AddChild(name);
        var rect = obj.AddComponent<UiRect>().Stretch();
        if (dim) UiBuilder.Image(rect, "Dim", Dim, UiBuilder.Center, Vector2.Zero, Vector2.Zero).Rect.Stretch();
        if (state != RoomUiState.None)
        {
            containers.Add(obj.AddComponent<UiContainer>(c =>
            {
                c.uiWindowType = state;
                c.container = obj;
            }));
        }

        return rect;
    }

    /// <summary>Where a card's bottom edge sits above the window's bottom edge: clear of the advert banner (72 at 720).</summary>
    public const float CardBottom = 88f;

    /// <summary>The navy card of a room panel: low on the screen, so the room stays in view above it.</summary>
    public static Image Card(Component parent, Vector2 size) => UiBuilder.Panel(parent, "Card", UiBuilder.Bottom, new Vector2(0, CardBottom), size);

    /// <summary>The navy card of a modal question, in the middle of the screen.</summary>
    public static Image CentredCard(Component parent, Vector2 size) => UiBuilder.Panel(parent, "Card", UiBuilder.Center, Vector2.Zero, size);

    public static Label Title(Image card, string name, RoomText text, Color color)
    {
        var label = UiBuilder.Label(card, text.Current, UiTypeSizes.Title, color, TextAlign.MiddleCenter, name);
        label.Rect.Place(UiBuilder.Top, new Vector2(0, -22), new Vector2(card.Rect.SizeDelta.X - 48, 64));
        label.Wrap = false;
        label.MinFontSize = UiTypeSizes.Heading;
        return label;
    }

    /// <summary>Text in the band between the title and the buttons, shifted by <paramref name="y"/> from its middle.</summary>
    public static Label Body(Image card, string name, string text, float fontSize, float y, float height, Color? color = null)
    {
        var label = UiBuilder.Label(card, text, fontSize, color, TextAlign.MiddleCenter, name);
        label.Rect.Place(UiBuilder.Center, new Vector2(0, y), new Vector2(card.Rect.SizeDelta.X - 64, height));
        label.MinFontSize = MathF.Min(fontSize, 16f);
        return label;
    }

    /// <summary>A button on the bottom edge of a card, <paramref name="x"/> from its centre.</summary>
    public static Button BottomButton(Image card, string name, RoomText caption, ButtonStyle style, Action onClick, float x, float width) =>
        UiBuilder.Button(card, caption.Current, style, onClick, UiBuilder.Bottom, new Vector2(x, ButtonBottom), new Vector2(width, MainButtonHeight), name);

    /// <summary>The result panels' pair: back to the menu on the left, play again (the mint action) on the right.</summary>
    public static (Button Menu, Button Restart) ButtonPair(Image card, string prefix, Action onRestart, Action onMenu)
    {
        float w = (card.Rect.SizeDelta.X - 48 - 24) * 0.5f;
        float x = (w + 24) * 0.5f;
        var menu = BottomButton(card, prefix + " Menu Button", RoomTexts.Menu, ButtonStyle.Secondary, onMenu, -x, w);
        var restart = BottomButton(card, prefix + " Restart Button", RoomTexts.Restart, ButtonStyle.Primary, onRestart, x, w);
        return (menu, restart);
    }
}
