using Game.Core;

namespace Game.Props;

/// <summary>Turns a displayed model slowly about the vertical axis, so every side of it shows.</summary>
public sealed class GalleryTurntable : MyBehaviour
{
    public float degreesPerSecond = 35f;

    protected override void Update()
    {
        CachedTransform().Rotate(new Vector3(0f, degreesPerSecond * Time.DeltaTime, 0f));
    }
}
