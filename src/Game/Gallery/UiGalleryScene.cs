/*
 * Assembles a demonstration screen from code alone: a small 3D stage, then one canvas with a title
 * bar, a language button and three fixed-size panels. Build is the entry point and adds the
 * canvas's language and status components before any panel, because the panel builders depend on
 * both. Captions go to GalleryLanguage as an English and Russian pair, while buttons report to
 * GalleryStatus and the controls that it needs to reach later are stored in its fields. Positions
 * are hand-computed offsets from a panel edge, so moving one control usually means shifting its
 * neighbours.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Gallery;

/// <summary>
/// Every control of the UI toolkit on one screen, over a small lit stage: texts in all sizes and alignments,
/// buttons in every style, fills, a slider, a scroll view of cards, a grid and the joystick, in English or Russian.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    /// <summary>
    /// Shared by the three panels, and the source of the 360-unit text width (400 less 40) in Text.
    /// </summary>
    private static readonly Vector2 _panelSize = new(400, 600);

    public static void Build(Scene scene)
    {
        BuildStage();
        var canvas = UiBuilder.Canvas("Gallery Canvas");
        canvas.SceneObject.AddComponent<FocusScope>();
        // Only a Russian platform language starts the gallery in Russian; any other value leaves
        // English.
        var lang = canvas.SceneObject.AddComponent<GalleryLanguage>(l => l.russian = Host.Current.App.Language == Engine.Platform.SystemLanguage.Russian);
        var status = canvas.SceneObject.AddComponent<GalleryStatus>(s => s.language = lang);

        var titleBar = UiBuilder.Panel(canvas, "Title Bar", UiBuilder.Top, new Vector2(0, -12), new Vector2(560, 68));
        lang.Add(UiBuilder.Label(titleBar, "", UiTypeSizes.Title, name: "Title"), "UI Gallery", "Галерея интерфейса").MinFontSize = 30;
        // Built with an empty caption, because the text comes from the language pair registered
        // below. The object name must match the string passed to Find, or the lookup yields null
        // and the next statement throws.
        UiBuilder.Button(canvas, "", ButtonStyle.Secondary, lang.Toggle, UiBuilder.TopRight, new Vector2(-20, -14), new Vector2(190, 64), "Language Button");
        var toggleCaption = canvas.SceneObject.Transform.Find("Language Button")!.SceneObject.GetComponentInChildren<Label>()!;
        // The pair is crossed on purpose: English mode shows "Русский" and Russian mode "English",
        // so the button names the language it switches to.
        lang.Add(toggleCaption, "Русский", "English");

        BuildTextPanel(canvas, lang);
        BuildControlsPanel(canvas, lang, status);
        BuildListsPanel(canvas, lang, status);
    }

    private static void BuildStage()
    {
        var cam = new SceneObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 4f, -9f);
        // From height 4 down to 0.8 over 12 units of depth, the camera tilts about 15 degrees
        // downwards.
        cam.Transform.LookAt(new Vector3(0, 0.8f, 3f));
        cam.AddComponent<Camera>(c => c.FieldOfView = 55f);
        var sun = new SceneObject("Sun");
        sun.Transform.LookAt(new Vector3(0.45f, -1f, 0.8f));
        sun.AddComponent<DirectionalLight>();
        Prop("Ground", MeshFactory.Plane(), "#E9D8A6", Vector3.Zero, new Vector3(120, 1, 120));
        // The heights of the crate and the ball are half their scale, 0.6 for 1.2 and 0.8 for 1.6,
        // which rests a unit-sized mesh on the ground at y 0.
        Prop("Crate", MeshFactory.Box(), "#3DDC97", new Vector3(-3f, 0.6f, 4f), new Vector3(1.2f));
        Prop("Ball", MeshFactory.Sphere(16, 10), "#FF5A5F", new Vector3(3f, 0.8f, 5f), new Vector3(1.6f));
        Prop("Contestant", MeshFactory.Capsule(), "#3B4CCA", new Vector3(0, 1f, 3f), Vector3.One);
    }

    /// <summary>
    /// Makes one stage object; the name also labels its own new material, so props never share a
    /// colour.
    /// </summary>
    private static void Prop(string name, Mesh mesh, string hex, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(Color.Hex(hex), name);
        });
    }

    /// <summary>Panels hang from the top centre, so wider windows keep the three of them centred.</summary>
    private static Image Panel(Canvas canvas, string name, float centreOffset) =>
        UiBuilder.Panel(canvas, name, UiBuilder.Top, new Vector2(centreOffset, -96), _panelSize);

    /// <summary>
    /// Registers the text pair, then places the label by its distance from the panel's top; y is
    /// negative because offsets grow upwards. The label is returned so that callers can tune it or
    /// keep it for live values.
    /// </summary>
    private static Label Text(Component parent, GalleryLanguage lang, string en, string ru, float size, float y, float height, TextAlign align = TextAlign.MiddleLeft, Color? color = null)
    {
        var label = lang.Add(UiBuilder.Label(parent, "", size, color, align), en, ru);
        label.Rect.Place(UiBuilder.Top, new Vector2(0, y), new Vector2(_panelSize.X - 40, height));
        return label;
    }

    /// <summary>
    /// Each y follows from the line above: the title starts at -70 and is 60 high, so it ends at
    /// -130, just above the next line at -134. A taller line needs every later offset moved.
    /// </summary>
    private static void BuildTextPanel(Canvas canvas, GalleryLanguage lang)
    {
        var panel = Panel(canvas, "Text Panel", -420);
        Text(panel, lang, "Labels", "Надписи", UiTypeSizes.Heading, -18, 44, TextAlign.MiddleCenter);
        Text(panel, lang, "Title 48", "Заголовок 48", UiTypeSizes.Title, -70, 60);
        Text(panel, lang, "Heading 32", "Подзаголовок 32", UiTypeSizes.Heading, -134, 44);
        Text(panel, lang, "Body text 22", "Основной текст 22", UiTypeSizes.Body, -182, 32);
        Text(panel, lang, "Secondary text 18", "Вторичный текст 18", UiTypeSizes.Small, -216, 28, color: UiColors.TextSecondary);

        var aligns = new[] { (TextAlign.MiddleLeft, "Left", "Слева"), (TextAlign.MiddleCenter, "Centre", "Центр"), (TextAlign.MiddleRight, "Right", "Справа") };
        for (int i = 0; i < aligns.Length; i++)
        {
            // Centres fall at -120, 0 and 120; with boxes 110 wide, that leaves gaps of 10.
            var box = UiBuilder.Image(panel, "Align " + i, UiColors.PanelInset, UiBuilder.Top, new Vector2(-120 + i * 120, -276), new Vector2(110, 48), 10);
            var l = lang.Add(UiBuilder.Label(box, "", UiTypeSizes.Small, align: aligns[i].Item1), aligns[i].Item2, aligns[i].Item3);
            // The label follows its box, so the alignment is seen against the box edges and not
            // the panel's.
            l.Rect.Stretch(8, 0, 8, 0);
        }

        var paragraph = Text(panel, lang,
            "Hold W or drag the stick to run. Freeze when the doll turns around, or you are out of the game.",
            "Удерживайте W или ведите джойстик, чтобы бежать. Замрите, когда кукла обернётся, иначе вы выбываете из игры.",
            UiTypeSizes.Body, -340, 130, TextAlign.UpperLeft, UiColors.TextSecondary);
        // The Russian paragraph is longer than the English one but has the same 360 by 130 box,
        // hence a lower limit of its own.
        paragraph.MinFontSize = 16;
        // The samples are crossed: English mode shows the Cyrillic sentence and Russian mode the
        // Latin one, so both alphabets appear in either language.
        Text(panel, lang, "Cyrillic: Съешь же ещё этих мягких французских булок.", "Латиница: The quick brown fox jumps over the lazy dog.",
            UiTypeSizes.Body, -480, 100, TextAlign.UpperLeft, UiColors.Gold);
    }

    private static void BuildControlsPanel(Canvas canvas, GalleryLanguage lang, GalleryStatus status)
    {
        var panel = Panel(canvas, "Controls Panel", 0);
        Text(panel, lang, "Buttons", "Кнопки", UiTypeSizes.Heading, -18, 44, TextAlign.MiddleCenter);
        // Order matters: the loop disables the entry at index 3, which is the one captioned
        // "Locked".
        var styles = new[] { (ButtonStyle.Primary, "Play", "Играть"), (ButtonStyle.Secondary, "Shop", "Магазин"), (ButtonStyle.Danger, "Quit", "Выйти"), (ButtonStyle.Primary, "Locked", "Закрыто") };
        for (int i = 0; i < styles.Length; i++)
        {
            // Two columns, with integer division giving the row: index 2 lands at (-90, -180) and
            // index 3 at (90, -180).
            var pos = new Vector2(i % 2 == 0 ? -90 : 90, -100 - (i / 2) * 80);
            var b = UiBuilder.Button(panel, "", styles[i].Item1, status.CountClick, UiBuilder.Top, pos + new Vector2(0, 32), new Vector2(170, 64), styles[i].Item2 + " Button");
            // With the pivot on the top edge, the 32 added above (half the height of 64) keeps pos
            // as the button's centre. The first row thus spans -68 to -132.
            b.SceneObject.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
            lang.Add(b.SceneObject.GetComponentInChildren<Label>()!, styles[i].Item2, styles[i].Item3);
            if (i == 3) b.Interactable = false;
        }

        // These two labels get empty text in both languages, as their content is not a fixed
        // caption; status holds them instead.
        status.clicksLabel = Text(panel, lang, "", "", UiTypeSizes.Body, -232, 30, TextAlign.MiddleCenter, UiColors.TextSecondary);
        status.sliderLabel = Text(panel, lang, "", "", UiTypeSizes.Body, -268, 30);
        status.slider = UiBuilder.Slider(panel, "Volume Slider", UiColors.Primary, UiBuilder.Top, new Vector2(0, -298), new Vector2(340, 44));
        status.slider.Value = 0.6f;
        status.progress = UiBuilder.ProgressBar(panel, "Progress", UiColors.Gold, UiBuilder.Top, new Vector2(0, -352), new Vector2(340, 14));

        Text(panel, lang, "Fills", "Заливка", UiTypeSizes.Body, -402, 30);
        for (int i = 0; i < 3; i++)
        {
            var color = i switch { 0 => UiColors.Primary, 1 => UiColors.Secondary, _ => UiColors.Danger };
            // Left edges at 24, 58 and 92 with a width of 20 end the last bar at 112, clear of the
            // stars that start at 128.
            var bar = UiBuilder.ProgressBar(panel, "Vertical " + i, color, UiBuilder.TopLeft, new Vector2(24 + i * 34, -440), new Vector2(20, 130), vertical: true);
            status.verticalBars.Add(bar);
        }

        float[] stars = { 1f, 1f, 0.5f };
        for (int i = 0; i < stars.Length; i++)
        {
            var back = UiBuilder.Image(panel, "Star " + i, UiColors.Track, UiBuilder.TopLeft, new Vector2(128 + i * 58, -464), new Vector2(54, 54));
            back.Texture = UiTextures.Star;
            // The fill has the same size and texture as its track-coloured parent, so the parent
            // shows wherever the sweep has not reached.
            var fill = UiBuilder.Image(back, "Fill", UiColors.Gold, UiBuilder.Center, Vector2.Zero, new Vector2(54, 54));
            fill.Texture = UiTextures.Star;
            fill.FillMethod = FillMethod.Radial360;
            // The amount is a share of the full turn: 0.5 uncovers 180 degrees of the star, not
            // its lower half.
            fill.FillAmount = stars[i];
        }

        // A corner radius of 35 is half the side of 70, which turns the square into a disc; the
        // 58-unit sweep leaves a rim of 6 around it.
        var ringBack = UiBuilder.Image(panel, "Timer", UiColors.Track, UiBuilder.TopRight, new Vector2(-20, -456), new Vector2(70, 70), 35);
        status.timerRing = UiBuilder.Image(ringBack, "Sweep", UiColors.Secondary, UiBuilder.Center, Vector2.Zero, new Vector2(58, 58));
        status.timerRing.FillMethod = FillMethod.Radial360;
        var caption = Text(panel, lang, "Bars, columns and radial fills; stars fill by sweep.", "Полосы, столбцы и круговая заливка; звёзды — по кругу.",
            UiTypeSizes.Small, -534, 56, TextAlign.UpperLeft, UiColors.TextSecondary);
        // Replaces the full-width placement made by Text. The vertical bars reach down to -570 on
        // the left, so the caption starts at 128 and, 252 wide, ends 20 short of the panel's right
        // edge.
        caption.Rect.Place(UiBuilder.TopLeft, new Vector2(128, -534), new Vector2(252, 56));
        caption.MinFontSize = UiTypeSizes.Minimum;
    }

    private static void BuildListsPanel(Canvas canvas, GalleryLanguage lang, GalleryStatus status)
    {
        var panel = Panel(canvas, "Lists Panel", 420);
        Text(panel, lang, "Scroll view", "Прокрутка", UiTypeSizes.Heading, -18, 44, TextAlign.MiddleCenter);
        var view = UiBuilder.ScrollView(panel, "Cards", UiBuilder.Top, new Vector2(0, -70), new Vector2(360, 130));
        // Puts the pivot on the top edge, so the view spans -70 to -200 and the scroll label fits
        // at -204.
        view.SceneObject.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        // One fixed row makes the cards run sideways. Eight cards of 110, seven gaps of 12 and 10
        // of padding at each end need 984 units against a view 360 wide, so there is something to
        // scroll.
        var grid = UiBuilder.Grid(view.Content!, new Vector2(110, 110), new Vector2(12, 0), GridConstraint.FixedRowCount, 1);
        grid.PaddingLeft = grid.PaddingRight = grid.PaddingTop = 10;
        grid.FitWidth = true;
        var palette = new[] { UiColors.Primary, UiColors.Secondary, UiColors.Gold, UiColors.Danger, UiColors.Indigo };
        for (int i = 0; i < 8; i++)
        {
            var card = UiBuilder.Button(view.Content!, "", i % 2 == 0 ? ButtonStyle.Secondary : ButtonStyle.Primary, status.CountClick, UiBuilder.Center, Vector2.Zero, new Vector2(110, 110), "Card " + i);
            var img = card.SceneObject.GetComponent<Image>()!;
            // Overrides the colour of the button style; the palette repeats after five, so card
            // index 5 is Primary again.
            img.Color = palette[i % palette.Length];
            img.CornerRadius = 16;
            img.Shadow = false;
            var caption = card.SceneObject.GetComponentInChildren<Label>()!;
            // Tied to the palette order: indices 3 and 4 are Danger and Indigo, which take the
            // Text colour, while the others take Ink. Reordering the palette means changing this
            // test.
            caption.Color = i % palette.Length is 3 or 4 ? UiColors.Text : UiColors.Ink;
            lang.Add(caption, "Card " + (i + 1), "Карта " + (i + 1));
        }

        status.scrollView = view;
        status.scrollLabel = Text(panel, lang, "", "", UiTypeSizes.Small, -204, 26, TextAlign.MiddleCenter, UiColors.TextSecondary);

        Text(panel, lang, "Grid", "Сетка", UiTypeSizes.Body, -234, 30);
        // The size is exactly what the grid needs: three columns of 112 with two gaps of 12 make
        // 360, and two rows of 50 with one gap make 112.
        var gridBox = UiBuilder.Rect(panel, "Grid", UiBuilder.Top, new Vector2(0, -268), new Vector2(360, 112));
        gridBox.Pivot = new Vector2(0.5f, 1f);
        UiBuilder.Grid(gridBox, new Vector2(112, 50), new Vector2(12, 12), GridConstraint.FixedColumnCount, 3);
        for (int i = 0; i < 6; i++)
        {
            // The size of one is only nominal, as the grid's cells set the tile's real size.
            var tile = UiBuilder.Image(gridBox, "Tile " + i, UiColors.PanelInset, UiBuilder.Center, Vector2.Zero, Vector2.One, 10);
            tile.OutlineColor = palette[i % palette.Length].WithAlpha(0.8f);
            // Digits read the same in both languages, so these labels are not registered with
            // lang.
            UiBuilder.Label(tile, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTypeSizes.Body);
        }

        var stickArea = UiBuilder.Image(panel, "Stick Area", UiColors.Track.WithAlpha(0.35f), UiBuilder.BottomLeft, new Vector2(20, 20), new Vector2(180, 180), 14);
        status.joystick = UiBuilder.Joystick(stickArea, JoystickPlacement.Floating, UiBuilder.Center, Vector2.Zero, new Vector2(180, 180));
        // With the stick centred, 58 of travel plus the 28 knob radius reach 86, within the area's
        // half side of 90.
        status.joystick.Radius = 58;
        status.joystick.KnobRadius = 28;
        status.stickLabel = lang.Add(UiBuilder.Label(panel, "", UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.UpperLeft), "", "");
        // Spans 110 to 190 above the panel's bottom, right on top of the hint, which ends at 110.
        // Both are 170 wide and so stay right of the stick area.
        status.stickLabel.Rect.Place(UiBuilder.BottomRight, new Vector2(-20, 110), new Vector2(170, 80));
        var hint = lang.Add(UiBuilder.Label(panel, "", UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.UpperLeft), "Drag the stick or hold WASD / arrows.", "Тяните джойстик или держите WASD / стрелки.");
        hint.Rect.Place(UiBuilder.BottomRight, new Vector2(-20, 20), new Vector2(170, 90));
    }
}
