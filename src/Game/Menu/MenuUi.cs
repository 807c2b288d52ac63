using Engine.Rendering;
using Engine.UI;
using Game.Menu.Labels;

namespace Game.Menu;

/// <summary>Small UI builders the menu's screens share: translated labels and buttons, pills and full-screen dims.</summary>
internal static class MenuUi
{
    /// <summary>A label that shows the text of the player's language each time it is shown.</summary>
    public static Label Translated(Component parent, string ru, string en, float size, Color? color = null, TextAlign align = TextAlign.MiddleCenter, string name = "Label")
    {
        var label = UiBuilder.Label(parent, GameLanguage.Pick(ru, en), size, color, align, name);
        label.SceneObject.AddComponent<GameTranslator>(t =>
        {
            t._tmpText = label;
            t.ru = ru;
            t.en = en;
        });
        return label;
    }

    public static Label Place(this Label label, Vector2 anchor, Vector2 position, Vector2 size)
    {
        label.Rect.Place(anchor, position, size);
        return label;
    }

    public static Button TranslatedButton(Component parent, string ru, string en, ButtonStyle style, Action? onClick, Vector2 anchor, Vector2 position, Vector2 size, string name)
    {
        var button = UiBuilder.Button(parent, GameLanguage.Pick(ru, en), style, onClick, anchor, position, size, name);
        var caption = button.SceneObject.GetComponentInChildren<Label>()!;
        caption.SceneObject.AddComponent<GameTranslator>(t =>
        {
            t._tmpText = caption;
            t.ru = ru;
            t.en = en;
        });
        return button;
    }

    /// <summary>A screen-filling group (no graphic) that the menu shows and hides as one screen.</summary>
    public static UiRect Screen(Component parent, string name)
    {
        var rect = parent.SceneObject.AddChild(name).AddComponent<UiRect>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A dim over the whole screen that also keeps presses from reaching what lies below.</summary>
    public static Image Dim(Component parent, string name, float alpha = 0.55f)
    {
        var dim = UiBuilder.Image(parent, name, Color.Hex("#0B0E22").WithAlpha(alpha), UiBuilder.Center, Vector2.Zero, Vector2.One);
        dim.Rect.Stretch();
        return dim;
    }

    /// <summary>A rounded navy pill with a round icon on its left and a label for a number.</summary>
    public static Label Pill(Component parent, string name, Vector2 anchor, Vector2 position, float width, Texture2D icon, Color iconColor)
    {
        var pill = UiBuilder.Image(parent, name, UiColors.Panel, anchor, position, new Vector2(width, 56), 28);
        pill.Shadow = true;
        var badge = UiBuilder.Image(pill, "Icon", iconColor, new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(44, 44));
        badge.Texture = icon;
        badge.RaycastTarget = false;
        var label = UiBuilder.Label(pill, "0", UiTypeSizes.Heading * 0.85f, UiColors.Text, TextAlign.MiddleLeft, "Value");
        label.Rect.Stretch(62, 0, 14, 0);
        label.MinFontSize = 16;
        label.Wrap = false;
        return label;
    }
}
