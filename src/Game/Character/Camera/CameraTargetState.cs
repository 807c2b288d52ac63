namespace Game.Character.Camera;

/// <summary>A named way of following the target: offset and either a fixed viewing rotation or a look-at.</summary>
public sealed class CameraTargetState
{
    public string nameState = string.Empty;

    public Vector3 offset;

    /// <summary>Euler angles in degrees of the viewing rotation, used unless <see cref="rotateToTarget"/>.</summary>
    public Vector3 rotateForTarget;

    public bool rotateToTarget;
}
