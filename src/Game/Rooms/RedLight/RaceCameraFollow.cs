using Game.Core;

namespace Game.Rooms.RedLight;

// Stand-in until the shared camera controller lands: sits behind and above the player and looks ahead.

/// <summary>Keeps the camera behind and above the race's player.</summary>
public sealed class RaceCameraFollow : MyBehaviour
{
    public Vector3 offset = new(0, 6f, -8f);

    public float smoothing = 6f;

    protected override void LateUpdate()
    {
        var race = GameController.instance;
        if (!SceneObject.Exists(race) || race!.mainPlayer is not { } player || !player.IsAlive) return;
        var target = player.Transform.Position + offset;
        float w = Math.Clamp(smoothing * Time.DeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, target, w);
        Transform.LookAt(player.Transform.Position + new Vector3(0, 1.2f, 6f));
    }
}
