using Engine.Physics;
using Game.Core;

namespace Game.Character.Camera;

/// <summary>A trigger volume that switches the camera to a named follow state when a humanoid walks in.</summary>
public sealed class CameraChangeStateTriggerHandler : MyBehaviour
{
    public string stateName = string.Empty;

    public bool detectMyPlayer;

    public bool detectAllPlayers;

    public bool detectOtherPlayers;

    protected override void OnTriggerEnter(Collider other) => Enter(other);

    public void Enter(Collider other)
    {
        var humanoid = other.SceneObject.GetComponent<HumanoidController>();
        if (humanoid is null) return;
        GameContext.DebugLog("Detected player.");
        bool wanted = (humanoid.isBot ? detectOtherPlayers : detectMyPlayer) || detectAllPlayers;
        var camera = CameraController.instance;
        if (wanted && SceneObject.Exists(camera)) camera!.SetNamedState(stateName);
    }
}
