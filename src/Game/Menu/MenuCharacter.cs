using Game.Character;
using Game.Character.Appearance;

namespace Game.Menu;

/// <summary>
/// The contestant on the menu's podium: a clone of the humanoid template that only stands and idles, facing the
/// camera. It never runs, so its capsule and trigger are off and it carries no player marker.
/// </summary>
internal static class MenuCharacter
{
    public const string Name = "Menu Character";

    public static HumanoidController Place(SceneObject slot)
    {
        var resources = Host.Current.Resources;
        HumanoidModelBuilder.Register(resources);
        var obj = SceneObject.Instantiate(resources.LoadTemplate(HumanoidModelBuilder.TemplatePath)!, slot.Transform);
        obj.Name = Name;
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        var humanoid = obj.GetComponent<HumanoidController>()!;
        if (humanoid.CharacterController is { } motor) motor.Enabled = false;
        if (humanoid.gameForTriggerCollider is { } trigger) trigger.Enabled = false;
        humanoid.SetMarkerVisible(false);

        // A contestant's look until the menu dresses it from the stored progress at its start.
        obj.AddComponent<MenuHumanoidEmulation>();
        return humanoid;
    }
}
