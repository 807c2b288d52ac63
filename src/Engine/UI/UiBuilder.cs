using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Builds UI by code in the game's look: canvases, panels, labels, buttons, bars, sliders, scroll views, grids, sticks.</summary>
public static class UiBuilder
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A canvas at the root of the scene (or under <paramref name="parent"/>).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, bool blocksWorldInput = true, SceneObject? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : parent.AddChild(name);
        obj.AddComponent<UiRect>();
        return obj.AddComponent<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.BlocksWorldInput = blocksWorldInput;
        });
    }

    /// <summary>An empty element, for grouping and layout.</summary>
    public static UiRect Rect(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.SceneObject.AddChild(name).AddComponent<UiRect>().Place(anchor, position, size);

    /// <summary>A navy panel with rounded corners and a soft shadow.</summary>
    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = Image(parent, name, UiColors.Panel, anchor, position, size);
        img.CornerRadius = UiTypeSizes.PanelCorner;
        img.Shadow = true;
        return img;
    }

    public static Image Image(Component parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, float cornerRadius = 0f)
    {
        var obj = parent.SceneObject.AddChild(name);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
        });
    }

    /// <summary>A label filling its parent unless placed afterwards through its <see cref="UiGraphic.Rect"/>.</summary>
    public static Label Label(Component parent, string text, float fontSize = UiTypeSizes.Body, Color? color = null, TextAlign align = TextAlign.MiddleCenter, string name = "Label")
    {
        var obj = parent.SceneObject.AddChild(name);
        obj.AddComponent<UiRect>().Stretch();
        return obj.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color ?? UiColors.Text;
            l.Alignment = align;
        });
    }

    /// <summary>A rounded button in one of the game's styles with a centred caption; <paramref name="onClick"/> may be null.</summary>
    public static Button Button(Component parent, string text, ButtonStyle style, Action? onClick, Vector2 anchor, Vector2 position, Vector2? size = null, string? name = null)
    {
        var s = size ?? new Vector2(260, UiTypeSizes.ButtonHeight);
        s.Y = MathF.Max(s.Y, UiTypeSizes.ButtonHeight);
        var (fill, ink) = style switch
        {
            ButtonStyle.Primary => (UiColors.Primary, UiColors.Ink),
            ButtonStyle.Secondary => (UiColors.Secondary, UiColors.Ink),
            ButtonStyle.Danger => (UiColors.Danger, UiColors.Text),
            _ => (UiColors.PanelInset, UiColors.Text),
        };
        var img = Image(parent, name ?? text + " Button", fill, anchor, position, s, s.Y * 0.5f);
        img.Shadow = true;
        var label = Label(img, text, UiTypeSizes.Button, ink, TextAlign.MiddleCenter, "Caption");
        label.Rect.Stretch(16, 4, 16, 4);
        label.MinFontSize = UiTypeSizes.Button * 0.7f;
        label.Wrap = false;
        var button = img.SceneObject.AddComponent<Button>(b => b.FocusPriority = style == ButtonStyle.Primary ? 1 : 0);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A key cap on the top right corner of <paramref name="owner"/> naming its key, or its pad button while the pad is
    /// in use. Give <paramref name="focusOwner"/> when the key is the one that presses the focus (Enter).
    /// </summary>
    public static KeyBadge KeyBadge(Component owner, string keyText, string padText, IUiFocusable? focusOwner = null)
    {
        const float height = 28f;
        float width = KeyBadgeWidth(keyText, height);
        var cap = Image(owner, "Key Badge", UiColors.Ink.WithAlpha(0.92f), TopRight, new Vector2(10, 12), new Vector2(width, height), 7f);
        cap.OutlineColor = UiColors.Text.WithAlpha(0.75f);
        cap.OutlineWidth = 1.5f;
        cap.RaycastTarget = false;
        var label = Label(cap, keyText, UiTypeSizes.Badge, UiColors.Text, TextAlign.MiddleCenter, "Key");
        label.Wrap = false;
        return cap.SceneObject.AddComponent<KeyBadge>(b =>
        {
            b.KeyText = keyText;
            b.PadText = padText;
            b.Label = label;
            b.Cap = cap.Rect;
            b.FocusOwner = focusOwner;
        });
    }

    /// <summary>How wide a key cap of the given height is for its text: "Space" needs more than "R".</summary>
    public static float KeyBadgeWidth(string text, float height) =>
        MathF.Max(height, 16f + Host.Current.TextMeasurer.Measure(text, UiTypeSizes.Badge).X);

    /// <summary>A rounded track with a fill that shows <see cref="Engine.UI.Image.FillAmount"/> from the left.</summary>
    public static Image ProgressBar(Component parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool vertical = false)
    {
        float r = MathF.Min(size.X, size.Y) * 0.5f;
        var track = Image(parent, name, UiColors.Track, anchor, position, size, r);
        var fill = Image(track, "Fill", color, Center, Vector2.Zero, size, r);
        fill.Rect.Stretch();
        fill.FillMethod = vertical ? FillMethod.Vertical : FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    public static Slider Slider(Component parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var area = Image(parent, name, Color.Clear, anchor, position, new Vector2(size.X, MathF.Max(size.Y, 44)));
        float h = 12f;
        var track = Image(area, "Track", UiColors.Track, Center, Vector2.Zero, new Vector2(size.X, h), h * 0.5f);
        track.Rect.AnchorMin = new Vector2(0, 0.5f);
        track.Rect.AnchorMax = new Vector2(1, 0.5f);
        track.Rect.SizeDelta = new Vector2(0, h);
        track.RaycastTarget = false;
        var fill = Image(track, "Fill", color, Center, Vector2.Zero, Vector2.Zero, h * 0.5f);
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = new Vector2(0, 1);
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.RaycastTarget = false;
        var handle = Image(track, "Handle", UiColors.Text, Center, Vector2.Zero, new Vector2(34, 34), 17);
        handle.Shadow = true;
        handle.OutlineColor = color;
        handle.OutlineWidth = 4f;
        handle.RaycastTarget = false;
        return area.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.Rect;
            s.HandleRect = handle.Rect;
        });
    }

    /// <summary>A clipping viewport with a content rectangle anchored at its top left; lay the content out with a grid.</summary>
    public static ScrollView ScrollView(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool horizontal = true)
    {
        var view = Image(parent, name, UiColors.Track.WithAlpha(0.35f), anchor, position, size, 14f);
        var content = view.SceneObject.AddChild("Content").AddComponent<UiRect>();
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = size;
        return view.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = horizontal;
            s.Vertical = !horizontal;
        });
    }

    public static GridLayout Grid(UiRect container, Vector2 cellSize, Vector2 spacing, GridConstraint constraint = GridConstraint.FixedColumnCount, int count = 3) =>
        container.SceneObject.AddComponent<GridLayout>(g =>
        {
            g.CellSize = cellSize;
            g.Spacing = spacing;
            g.Constraint = constraint;
            g.ConstraintCount = count;
        });

    /// <summary>An on-screen stick; <paramref name="area"/> is where presses start it (the whole area for floating sticks).</summary>
    public static Joystick Joystick(Component parent, JoystickPlacement placement, Vector2 anchor, Vector2 position, Vector2 area, string name = "Joystick")
    {
        var obj = parent.SceneObject.AddChild(name);
        obj.AddComponent<UiRect>().Place(anchor, position, area);
        return obj.AddComponent<Joystick>(j => j.Placement = placement);
    }
}
