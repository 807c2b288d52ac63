using Game.Core;

namespace Game.Character.Appearance;

/// <summary>
/// Makes the menu's display character look like a contestant the moment it exists: a gender and a number, before
/// the menu dresses it in the player's stored look.
/// </summary>
public sealed class MenuHumanoidEmulation : MyBehaviour
{
    protected override void Awake()
    {
        var humanoid = CachedObject().GetComponent<HumanoidController>();
        if (humanoid is null) return;
        humanoid.PickRandomGender();
        humanoid.AssignRandomNumber();
    }
}
