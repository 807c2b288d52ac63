using Engine.Core;

namespace Engine.Paths;

/// <summary>
/// Carries its object along a <see cref="CurvePath"/>: each frame the travelled distance grows by speed × frame time
/// and the object is placed at that distance, facing along the path.
/// </summary>
public sealed class PathFollower : Component
{
    private float _distance;

    public CurvePath? Path { get; set; }

    /// <summary>Path units per second; negative goes backwards.</summary>
    public float Speed { get; set; }

    /// <summary>What happens at the end of an open path.</summary>
    public PathEnd End { get; set; } = PathEnd.Stop;

    /// <summary>Whether the object turns to face along the path, or only moves.</summary>
    public bool FacePath { get; set; } = true;

    /// <summary>How far along the path the object is; setting it puts the object there at once.</summary>
    public float DistanceTravelled
    {
        get => _distance;
        set
        {
            _distance = Path is null ? value : Path.Normalize(value, End);
            Place();
        }
    }

    /// <summary>True when an open path that stops at its end has been followed to that end.</summary>
    public bool ReachedEnd => Path is { IsClosed: false } p && End == PathEnd.Stop && _distance >= p.Length;

    /// <summary>Moves the distance on by <paramref name="deltaTime"/> at the current speed and places the object.</summary>
    public void Advance(float deltaTime)
    {
        if (Path is null) return;
        _distance = Path.Normalize(_distance + Speed * deltaTime, End);
        Place();
    }

    /// <summary>Puts the object at the travelled distance.</summary>
    public void Place()
    {
        if (Path is null || owner is null) return;
        var pose = Path.PoseAt(_distance, End);
        if (FacePath) Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        else Transform.Position = pose.Position;
    }

    protected internal override void Awake() => Place();

    protected internal override void Update() => Advance(Time.DeltaTime);
}
