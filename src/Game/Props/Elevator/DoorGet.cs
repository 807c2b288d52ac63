namespace Game.Props.Elevator;

/// <summary>One leaf of a hinged door: the door it belongs to, its closed and open angles and whether it stands open.</summary>
public sealed class DoorGet
{
    /// <summary>The object carrying the <see cref="Door"/> this leaf belongs to.</summary>
    public SceneObject? door;

    /// <summary>Degrees about the leaf's own z axis when shut.</summary>
    public int closedAngle;

    /// <summary>Degrees about the leaf's own z axis when open: 88 or -88.</summary>
    public int openAngle = 88;

    public bool isOpen;

    /// <summary>The leaf that turns.</summary>
    public Transform? leaf;
}
