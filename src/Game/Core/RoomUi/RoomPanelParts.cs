using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Replay;

namespace Game.Core.RoomUi;

/// <summary>The pieces every room panel is made of, so they all share one layout: title on top, text in the middle, buttons at the bottom.</summary>
public static class RoomPanelParts
{
    public const float ButtonBottom = 28f;
    public const float MainButtonHeight = 72f;

    /// <summary>Dims the room behind a panel that asks for the player's attention.</summary>
    public static readonly Color Dim = new(0.04f, 0.05f, 0.12f, 0.45f);

    /// <summary>
    /// A full-window element wrapped as a panel of <paramref name="state"/>. Every panel but the one of play (Prepare,
    /// Lose, Win and any dimmed screen: questions, instructions, results) is a focus scope, so the keys and the pad
    /// walk its buttons; the play panel is not, so the room's own keys stay the room's.
    /// </summary>
    public static UiRect Screen(Canvas canvas, string name, RoomUiState state, List<UiContainer> containers, bool dim)
    {
        var obj = canvas.SceneObject.AddChild(name);
        var rect = obj.AddComponent<UiRect>().Stretch();
        if (dim || state is RoomUiState.Prepare or RoomUiState.Lose or RoomUiState.Win) obj.AddComponent<FocusScope>(f => f.spacePresses = state is not (RoomUiState.Lose or RoomUiState.Win));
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

    /// <summary>
    /// A button on the bottom edge of a card, <paramref name="x"/> from its centre. The panel's main action names
    /// Enter (A on the pad), the key that presses the focus, which starts on it; a Menu button answers M (Y).
    /// </summary>
    public static Button BottomButton(Image card, string name, RoomText caption, ButtonStyle style, Action onClick, float x, float width)
    {
        var button = UiBuilder.Button(card, caption.Current, style, onClick, UiBuilder.Bottom, new Vector2(x, ButtonBottom), new Vector2(width, MainButtonHeight), name);
        if (style == ButtonStyle.Primary) UiBuilder.KeyBadge(button, KeyNames.Enter.Current, KeyNames.PadA.Current, button);
        else if (caption == RoomTexts.Menu || caption == RoomTexts.Leave) Shortcut(button, KeyNames.MenuKey, KeyNames.MenuPad, KeyNames.M, KeyNames.PadY);
        return button;
    }

    /// <summary>A result card is at least this wide, so its three buttons each fit their caption in Russian too.</summary>
    public const float ResultCardMinWidth = 690f;

    /// <summary>
    /// The result panels' buttons in one row: back to the menu on the left, "Watch replay" (also P or the pad's Back)
    /// in the middle and play again (the mint action, also R or X) on the right. A card narrower than <see cref="ResultCardMinWidth"/> widens to hold them.
    /// </summary>
    public static (Button Menu, Button Restart) ButtonPair(Image card, string prefix, Action onRestart, Action onMenu)
    {
        var size = card.Rect.SizeDelta;
        if (size.X < ResultCardMinWidth) card.Rect.SizeDelta = size = new Vector2(ResultCardMinWidth, size.Y);
        const float gap = 16f;
        float w = (size.X - 48 - 2 * gap) / 3f;
        float x = w + gap;
        var menu = BottomButton(card, prefix + " Menu Button", RoomTexts.Menu, ButtonStyle.Secondary, onMenu, -x, w);
        var replay = BottomButton(card, prefix + " Replay Button", ReplayTexts.WatchReplay, ButtonStyle.Neutral, ResultReplayButton.Press, 0, w);
        replay.SceneObject.AddComponent<ResultReplayButton>(r =>
        {
            r.panelKind = prefix;
            r.card = card.SceneObject;
        });
        Shortcut(replay, KeyNames.ReplayKey, KeyNames.ReplayPad, KeyNames.P, KeyNames.PadBack);
        var restart = UiBuilder.Button(card, RoomTexts.Restart.Current, ButtonStyle.Primary, onRestart, UiBuilder.Bottom, new Vector2(x, ButtonBottom), new Vector2(w, MainButtonHeight), prefix + " Restart Button");
        Shortcut(restart, KeyNames.RestartKey, KeyNames.RestartPad, KeyNames.R, KeyNames.PadX);
        return (menu, restart);
    }

    /// <summary>Gives a button a key (and a pad button) that press it wherever the focus is, and the badge that names them.</summary>
    public static KeyBadge Shortcut(Button button, Key key, GamepadButton? pad, RoomText keyName, RoomText padName)
    {
        button.SceneObject.AddComponent<KeyShortcut>(s =>
        {
            s.Key = key;
            s.PadButton = pad;
        });
        return UiBuilder.KeyBadge(button, keyName.Current, padName.Current);
    }

    /// <summary>A badge alone, for a button whose key the room or its pause already answers (Esc for the pause).</summary>
    public static KeyBadge Badge(Button button, RoomText keyName, RoomText padName) => UiBuilder.KeyBadge(button, keyName.Current, padName.Current);

    /// <summary>The line of key caps and what they do, <paramref name="y"/> above the card's bottom edge; the pause is always listed last.</summary>
    public static KeyHintRow KeyHints(Image card, IReadOnlyList<KeyHint> hints, float y)
    {
        var row = UiBuilder.Rect(card, "Key Hints", UiBuilder.Bottom, new Vector2(0, y), new Vector2(card.Rect.SizeDelta.X - 48, KeyHintRow.CapHeight + 4));
        var view = row.SceneObject.AddComponent<KeyHintRow>();
        foreach (var hint in hints.Append(KeyNames.Pause))
        {
            var cap = UiBuilder.Image(row, "Key Cap", UiColors.Ink.WithAlpha(0.9f), UiBuilder.Center, Vector2.Zero, new Vector2(KeyHintRow.CapHeight), 7f);
            cap.OutlineColor = UiColors.Text.WithAlpha(0.7f);
            cap.OutlineWidth = 1.5f;
            cap.RaycastTarget = false;
            var key = UiBuilder.Label(cap, hint.Key.Current, UiTypeSizes.Badge + 1, UiColors.Text, TextAlign.MiddleCenter, "Key");
            key.Wrap = false;
            var action = UiBuilder.Label(row, hint.Action.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleLeft, "Key Action");
            action.Wrap = false;
            view.items.Add((hint, cap.Rect, key, action));
        }

        view.Layout(pad: false);
        return view;
    }

    /// <summary>
    /// Lets the Win card's result line wrap onto two lines (a room whose win text is a whole sentence), shrinking to
    /// <paramref name="minFontSize"/> before it would spill out of the card.
    /// </summary>
    public static void TwoLineResult(RoomCanvas canvas, float fontSize = UiTypeSizes.Heading, float minFontSize = UiTypeSizes.Body, float y = -6f, float height = 92f)
    {
        if (canvas.controller?.completedLabel is not LabelTextTarget { Label: { } completed }) return;
        completed.Wrap = true;
        completed.FontSize = fontSize;
        completed.MinFontSize = minFontSize;
        completed.Rect.AnchoredPosition = new Vector2(0f, y);
        completed.Rect.SizeDelta = new Vector2(completed.Rect.SizeDelta.X, height);
    }
}
