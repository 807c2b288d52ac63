using Game.Core;

namespace Game.Character;

/// <summary>
/// A contestant that falls once, out of sight, while a room waits for Start. The first fall of a process pays for
/// compiling everything a rag-doll needs (parts turning dynamic, their joints, ground contacts, blood on the sand),
/// and without this it pays in the frame of the race's first shot, the worst one to lose. It is the real template
/// and the real fall, on a body no list of the room knows; it is gone before a race could reach it.
/// </summary>
public sealed class HumanoidWarmUp : MyBehaviour
{
    /// <summary>Where the body falls: somewhere on the ground the camera does not see while the room waits.</summary>
    public Vector3 position;

    /// <summary>Frames the body lies before it goes; long enough to land and for its blood to show.</summary>
    public int frames = 90;

    private HumanoidController? _body;
    private int _left;

    /// <summary>The body while it falls, null before and after.</summary>
    public HumanoidController? Body => _body;

    protected override void Start()
    {
        // Chosen by hand rather than by the room's random numbers, which the race still has to draw the same way.
        _body = HumanoidModelBuilder.Spawn("Warm-Up Fall", position, isBot: true);
        _body.genderIndex = 0;
        _body.ShowGender(0);
        _body.SetRagdoll(true);
        _body.StartRoutine(_body.ShowBloodDecals());
        _left = frames;
    }

    protected override void Update()
    {
        if (_body is null || --_left > 0) return;
        SceneObject.Destroy(_body.SceneObject);
        _body = null;
    }
}
