using Game.Core;

namespace Game.Character;

/// <summary>
/// A contestant that runs on the spot and then falls, once, out of sight, while a room waits for Start. The first
/// run and the first fall of a process pay for compiling what they need (the run's animation, parts turning dynamic,
/// their joints, ground contacts, blood on the sand); without this the race pays in its first frames and at its
/// first shot, the worst moments to lose. It is the real template doing the real thing, on a body no list of the
/// room knows, and it is gone before a race could reach it.
/// </summary>
public sealed class HumanoidWarmUp : MyBehaviour
{
    /// <summary>Where the body stands: somewhere on the ground the camera does not see while the room waits.</summary>
    public Vector3 position;

    /// <summary>Frames it runs before it falls.</summary>
    public int runFrames = 20;

    /// <summary>Frames from its start until it goes; long enough to land and for its blood to show.</summary>
    public int frames = 110;

    private HumanoidController? _body;
    private int _frame;

    /// <summary>The body while it runs and falls, null before and after.</summary>
    public HumanoidController? Body => _body;

    protected override void Start()
    {
        // Chosen by hand rather than by the room's random numbers, which the race still has to draw the same way.
        _body = HumanoidModelBuilder.Spawn("Warm-Up Fall", position, isBot: true);
        _body.genderIndex = 0;
        _body.ShowGender(0);
        _body.SetRunning(true);
    }

    protected override void Update()
    {
        if (_body is null) return;
        _frame++;
        if (_frame == runFrames)
        {
            _body.SetRunning(false);
            _body.SetRagdoll(true);
            _body.StartRoutine(_body.ShowBloodDecals());
        }

        if (_frame < frames) return;
        SceneObject.Destroy(_body.SceneObject);
        _body = null;
    }
}
