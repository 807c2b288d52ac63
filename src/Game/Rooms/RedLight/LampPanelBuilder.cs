using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>
/// The red and green lamps at the top left of the screen, shown only while the race runs. They differ by shape,
/// picture and word as well as colour: an octagon with a hand and "STOP", a disc with a runner and "GO". Both sit
/// there dim; the one for the doll's current light is lit, named and explained.
/// </summary>
public static class LampPanelBuilder
{
    public static readonly Color Red = Color.Hex("#FF5A5F");
    public static readonly Color Green = Color.Hex("#3DDC97");

    public static readonly (string En, string Ru) RedText = ("Red light: freeze!", "Красный: замри!");
    public static readonly (string En, string Ru) GreenText = ("Green light: run!", "Зелёный: беги!");

    /// <summary>The lamps' words, the loudest part of the panel.</summary>
    public static readonly (string En, string Ru) StopWord = ("STOP", "СТОП");
    public static readonly (string En, string Ru) GoWord = ("GO", "БЕГИ");

    public const float LampSize = 64f;
    public static readonly Vector2 PanelSize = new(400, 104);

    public static UiController Build(Component parent, bool russian)
    {
        var (container, red, green) = BuildLamps(parent, russian ? RedText.Ru : RedText.En, russian ? GreenText.Ru : GreenText.En);
        return parent.SceneObject.AddComponent<UiController>(u =>
        {
            u.lightLampsContainer = container;
            u.redLightLamp = red;
            u.greenLightLamp = green;
        });
    }

    /// <summary>The panel and its two lamps, all hidden, with the captions a room gives them; whoever builds them switches them.</summary>
    public static (SceneObject Container, SceneObject Red, SceneObject Green) BuildLamps(Component parent, string redCaption, string greenCaption)
    {
        bool russian = Core.RoomUi.RoomText.IsRussian;
        var container = UiBuilder.Panel(parent, "Light Lamps", UiBuilder.TopLeft, new Vector2(20, -14), PanelSize);
        container.RaycastTarget = false;
        Glass(container, "Red Glass", LampGlyphs.Stop, 0);
        Glass(container, "Green Glass", LampGlyphs.Go, 1);
        var red = Lamp(container, "Red Lamp", Red, LampGlyphs.Stop, 0, russian ? StopWord.Ru : StopWord.En, redCaption);
        var green = Lamp(container, "Green Lamp", Green, LampGlyphs.Go, 1, russian ? GoWord.Ru : GoWord.En, greenCaption);
        container.SceneObject.SetActive(false);
        return (container.SceneObject, red, green);
    }

    private static Vector2 SlotPosition(int slot) => new(16 + slot * (LampSize + 10), -20);

    /// <summary>The unlit lamp: its own shape and picture, faint, so even the dark lamp tells which one it is.</summary>
    private static void Glass(Image container, string name, Texture2D picture, int slot)
    {
        var glass = UiBuilder.Image(container, name, Color.White.WithAlpha(0.28f), UiBuilder.TopLeft, SlotPosition(slot), new Vector2(LampSize));
        glass.Texture = picture;
        glass.RaycastTarget = false;
    }

    private static SceneObject Lamp(Image container, string name, Color color, Texture2D picture, int slot, string word, string caption)
    {
        var lamp = UiBuilder.Rect(container, name, UiBuilder.TopLeft, Vector2.Zero, PanelSize);
        var halo = UiBuilder.Image(lamp, name + " Halo", color with { A = 0.35f }, UiBuilder.TopLeft, SlotPosition(slot) - new Vector2(7, -7), new Vector2(LampSize + 14), (LampSize + 14) * 0.5f);
        halo.RaycastTarget = false;
        var bulb = UiBuilder.Image(lamp, name + " Bulb", Color.White, UiBuilder.TopLeft, SlotPosition(slot), new Vector2(LampSize));
        bulb.Texture = picture;
        bulb.RaycastTarget = false;
        float textX = SlotPosition(1).X + LampSize + 14;
        float textWidth = PanelSize.X - textX - 12;
        var wordLabel = UiBuilder.Label(lamp, word, UiTypeSizes.Heading, color, TextAlign.MiddleLeft, name + " Word");
        wordLabel.Rect.Place(UiBuilder.TopLeft, new Vector2(textX, -8), new Vector2(textWidth, 44));
        wordLabel.Wrap = false;
        wordLabel.MinFontSize = UiTypeSizes.Body;
        var label = UiBuilder.Label(lamp, caption, UiTypeSizes.Small, UiColors.Text, TextAlign.MiddleLeft, name + " Caption");
        label.Rect.Place(UiBuilder.TopLeft, new Vector2(textX, -52), new Vector2(textWidth, 44));
        label.Wrap = true;
        label.MinFontSize = UiTypeSizes.Minimum;
        lamp.SceneObject.SetActive(false);
        return lamp.SceneObject;
    }
}
