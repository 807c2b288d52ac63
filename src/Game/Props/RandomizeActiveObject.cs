using Game.Core;
using Game.Props.Traps;

namespace Game.Props;

/// <summary>Shows a decoration one time in <see cref="chance"/>, and when shown gives its rotator a random speed and sense.</summary>
public sealed class RandomizeActiveObject : MyBehaviour
{
    public int chance = 2;

    public RotatorObject? rotatorObject;

    public void Randomize()
    {
        int a = Rng.Range(0, chance);
        CachedObject().SetActiveIfChanged(a == 1);
        if (a == 1) rotatorObject?.Randomize();
    }
}
