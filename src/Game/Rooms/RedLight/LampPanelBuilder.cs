using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>
/// The red and green lamps at the top left of the screen: two dim glasses, of which the one for the doll's
/// current light is lit and named, shown only while the race runs.
/// </summary>
public static class LampPanelBuilder
{
    public static readonly Color Red = Color.Hex("#FF5A5F");
    public static readonly Color Green = Color.Hex("#3DDC97");

    public static readonly (string En, string Ru) RedText = ("Red light: freeze!", "Красный: замри!");
    public static readonly (string En, string Ru) GreenText = ("Green light: run!", "Зелёный: беги!");

    public const float LampSize = 52f;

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
        var container = UiBuilder.Panel(parent, "Light Lamps", UiBuilder.TopLeft, new Vector2(20, -14), new Vector2(330, 96));
        container.RaycastTarget = false;
        Glass(container, "Red Glass", Red, 0);
        Glass(container, "Green Glass", Green, 1);
        var red = Lamp(container, "Red Lamp", Red, 0, redCaption);
        var green = Lamp(container, "Green Lamp", Green, 1, greenCaption);
        container.SceneObject.SetActive(false);
        return (container.SceneObject, red, green);
    }

    private static Vector2 SlotPosition(int slot) => new(18 + slot * (LampSize + 10), -22);

    private static void Glass(Image container, string name, Color color, int slot)
    {
        var glass = UiBuilder.Image(container, name, color with { A = 0.22f }, UiBuilder.TopLeft, SlotPosition(slot), new Vector2(LampSize), LampSize * 0.5f);
        glass.RaycastTarget = false;
    }

    private static SceneObject Lamp(Image container, string name, Color color, int slot, string caption)
    {
        var lamp = UiBuilder.Rect(container, name, UiBuilder.TopLeft, Vector2.Zero, new Vector2(330, 96));
        var halo = UiBuilder.Image(lamp, name + " Halo", color with { A = 0.35f }, UiBuilder.TopLeft, SlotPosition(slot) - new Vector2(6, -6), new Vector2(LampSize + 12), (LampSize + 12) * 0.5f);
        halo.RaycastTarget = false;
        var bulb = UiBuilder.Image(lamp, name + " Bulb", color, UiBuilder.TopLeft, SlotPosition(slot), new Vector2(LampSize), LampSize * 0.5f);
        bulb.RaycastTarget = false;
        var label = UiBuilder.Label(lamp, caption, UiTypeSizes.Body, color, TextAlign.MiddleLeft, name + " Caption");
        label.Rect.Place(UiBuilder.TopLeft, new Vector2(150, -14), new Vector2(170, 68));
        label.Wrap = true;
        lamp.SceneObject.SetActive(false);
        return lamp.SceneObject;
    }
}
