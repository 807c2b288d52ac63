using Game.Core;

namespace Game.Character;

/// <summary>Turns its object about its own forward axis; keeps the win halo alive on screen.</summary>
public sealed class Spin : MyBehaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update() => CachedTransform().Rotate(new Vector3(0, 0, degreesPerSecond * Time.DeltaTime));
}
