using Game.Character;
using Game.Core;

namespace Game.Tests.Character;

/// <summary>Calls the per-frame step of its humanoids, standing in for the room.</summary>
public sealed class HumanoidDriver : MyBehaviour
{
    public List<HumanoidController> humanoids = new();

    protected override void Update()
    {
        foreach (var h in humanoids)
        {
            if (h.IsAlive) h.UpdateCharacter();
        }
    }
}
