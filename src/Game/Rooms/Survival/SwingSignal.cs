using Engine.Rendering;
using Game.Core;
using Game.Props.Traps;

namespace Game.Rooms.Survival;

/// <summary>A lamp on a swinging trap: coral while the blade swings, mint while it rests and the way is clear.</summary>
public sealed class SwingSignal : MyBehaviour
{
    public static readonly Color Danger = Color.Hex("#FF5A5F");
    public static readonly Color Clear = Color.Hex("#3DDC97");

    public TrapRotator? rotator;

    public List<MeshRenderer> lamps = new();

    private Material? _danger;
    private Material? _clear;

    /// <summary>Whether the blade is at rest, so the way under it is clear.</summary>
    public bool IsClear => rotator is null || !rotator.IsActiveAndEnabled || rotator.IsAtRest();

    protected override void Awake()
    {
        _danger = new Material(Danger, "Swing Lamp Danger") { Emission = true, EmissionColor = Danger * 0.6f };
        _clear = new Material(Clear, "Swing Lamp Clear") { Emission = true, EmissionColor = Clear * 0.6f };
    }

    protected override void LateUpdate()
    {
        var want = IsClear ? _clear : _danger;
        for (int i = 0; i < lamps.Count; i++)
        {
            if (!ReferenceEquals(lamps[i].Material, want)) lamps[i].Material = want;
        }
    }
}
