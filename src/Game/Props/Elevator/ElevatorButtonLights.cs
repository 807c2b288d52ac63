using Engine.Rendering;
using Game.Core;

namespace Game.Props.Elevator;

/// <summary>Lights every floor button whose floor is waiting to be served, in the cabin and on the landings.</summary>
public sealed class ElevatorButtonLights : MyBehaviour
{
    public evelator_controll? elevator;

    /// <summary>The buttons' faces; each face sits on the object named for its floor.</summary>
    public List<MeshRenderer> buttons = new();

    /// <summary>Per floor index, the lit and the dark face.</summary>
    public Material[] lit = [];
    public Material[] dark = [];

    private int[] _floors = [];

    /// <summary>Whether a floor's buttons are lit now.</summary>
    public bool IsLit(int floor) => elevator is not null && elevator.sequenceElevator.Contains(floor);

    protected override void Start()
    {
        _floors = new int[buttons.Count];
        for (int i = 0; i < buttons.Count; i++) _floors[i] = evelator_controll.FloorOf(buttons[i].Transform.Parent?.SceneObject.Name);
    }

    protected override void LateUpdate()
    {
        if (elevator is null || !elevator.IsAlive) return;
        for (int i = 0; i < buttons.Count && i < _floors.Length; i++)
        {
            int floor = _floors[i];
            if (floor < 0 || floor >= lit.Length || floor >= dark.Length) continue;
            var want = IsLit(floor) ? lit[floor] : dark[floor];
            if (!ReferenceEquals(buttons[i].Material, want)) buttons[i].Material = want;
        }
    }
}
