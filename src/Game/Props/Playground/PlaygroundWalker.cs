using Game.Character;
using Game.Core;

namespace Game.Props.Playground;

/// <summary>
/// A contestant pacing between two points of the playground, its body parts hit targets. Anything that hurts a part
/// fells it as a rag-doll; a while later a fresh contestant takes its place. With <see cref="respawnAtEnd"/> it walks
/// one way only and starts over, so a pick-up on the way is shown again and again.
/// </summary>
public sealed class PlaygroundWalker : MyBehaviour
{
    public Vector3 from;

    public Vector3 to;

    public float speed = 2f;

    public float respawnSeconds = 3f;

    public bool respawnAtEnd;

    /// <summary>Contestants felled so far.</summary>
    public int kills;

    public HumanoidController? current;

    private Action? _onBodyHit;
    private bool _towardEnd = true;
    private bool _partsOn;
    private float _downFor;

    protected override void Start() => Spawn();

    protected override void Update()
    {
        var h = current;
        if (h is null || !h.IsAlive) return;
        float dt = Time.DeltaTime;
        if (h.isDead)
        {
            _downFor += dt;
            if (_downFor >= respawnSeconds) Respawn();
            return;
        }

        // Hit targets from its second frame on: the animation has placed the limbs by then.
        if (!_partsOn)
        {
            h.SetBodyPartColliders(true);
            _partsOn = true;
        }

        var t = h.Transform;
        var goal = _towardEnd ? to : from;
        var toGoal = goal - t.Position;
        toGoal.Y = 0f;
        float distance = toGoal.Length();
        if (distance < 0.05f)
        {
            if (respawnAtEnd && _towardEnd) Respawn();
            else _towardEnd = !_towardEnd;
            return;
        }

        var direction = toGoal / distance;
        t.Position += direction * MathF.Min(speed * dt, distance);
        t.Rotation = Engine.Mathematics.Euler.LookRotation(direction, Vector3.UnitY);
        var animators = h.GetAnimators();
        for (int i = 0; i < animators.Count; i++)
        {
            animators[i].SetBool("run", true);
            animators[i].SetFloat("runSpeed", 0.55f);
        }
    }

    private void Spawn()
    {
        var h = HumanoidModelBuilder.Spawn(SceneObject.Name + " Contestant", from, isBot: true);
        h.Initialize(null);
        _onBodyHit ??= OnBodyHit;
        h.AddBodyHitListener(_onBodyHit);
        current = h;
        _towardEnd = true;
        _partsOn = false;
        _downFor = 0f;
    }

    private void Respawn()
    {
        if (current is not null) ShootingRange.Discard(current.SceneObject);
        current = null;
        Spawn();
    }

    private void OnBodyHit()
    {
        var h = current;
        if (h is null || !h.IsAlive || h.isDead) return;
        kills++;
        h.PlayHitEffects();
        h.SetRagdoll(true);
        h.PushBody(h.Transform.Forward * -4f + Vector3.UnitY * 2f);
        if (h.IsActiveAndEnabled) h.StartRoutine(h.ShowBloodDecals());
    }
}
