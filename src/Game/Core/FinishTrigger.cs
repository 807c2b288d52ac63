using Engine.Physics;
using Game.Character;
using Game.Rooms.Sniper;

namespace Game.Core;

/// <summary>The finish volume of the race and sniper rooms.</summary>
public sealed class FinishTrigger : MyBehaviour
{
    /// <summary>Effects switched on when the player finishes.</summary>
    public List<SceneObject> effetcs = new();

    protected override void OnTriggerEnter(Collider other) => Enter(other);

    internal void Enter(Collider other)
    {
        var race = GameController.instance;
        if (SceneObject.Exists(race)) race!.OnFinishReached(other);

        var humanoid = other.SceneObject.GetComponent<HumanoidController>();
        var sniperRoom = GlobalGameController.GetCurrentRoom<SniperRoomController>();
        if (sniperRoom is not null)
        {
            // A runner reaches the volume with its probe and with each body part, and a fallen one may slide in:
            // it gets through once, alive, or not at all.
            var runner = humanoid ?? other.SceneObject.GetComponentInParent<HumanoidController>();
            if (runner is not null && !runner.isFinished && !runner.isDead)
            {
                runner.isFinished = true;
                sniperRoom.OnBotFinished();
            }
        }

        if (humanoid is null || humanoid.isBot || humanoid.isCaught || humanoid.isDead) return;

        for (int i = 0; i < effetcs.Count; i++) effetcs[i].SetActiveIfChanged(true);

        // In the race room this is the second Win: the race context entered it already. Rooms rely on the
        // handler running again, so it is not filtered out here.
        GlobalGameController.GetCurrentRoom<GlobalGameController>()?.SetState(RoomState.Win, true);
    }
}
