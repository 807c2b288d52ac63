using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Receives the arm's animation events and notes when (in normalised state time) each arrived.</summary>
internal sealed class ArmEvents : Component
{
    public readonly List<(string Name, float NormalizedTime)> calls = new();

    public int Count(string name) => calls.Count(c => c.Name == name);

    public void Tick() => Note(nameof(Tick));

    public void Say(string text) => Note("Say:" + text);

    // Events reach non-public methods too, as authored receivers are often private.
    private void OnReachMid() => Note(nameof(OnReachMid));

    private void Note(string name) => calls.Add((name, GetComponent<Animator>()!.GetCurrentStateInfo().NormalizedTime));
}
