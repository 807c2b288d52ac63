using Engine.Navigation;
using Game.Character;
using Game.Core;
using Game.Rooms.RedLight;

namespace Game.Bots;

/// <summary>
/// The brain of a computer contestant: runs its navigation agent to a random end point at a random speed and
/// brakes, each bot at its own rate, while the doll looks.
/// </summary>
public class BotAiController : MyBehaviour
{
    public const float MinRunSpeed = 2f;

    /// <summary>Upper end of the run speed, inclusive.</summary>
    public const float MaxRunSpeed = 2.8f;

    /// <summary>Braking rates are whole numbers from 1 up to, but not including, this.</summary>
    public const int BrakeRateLimit = 30;

    /// <summary>The run animation blends toward the agent's speed times this.</summary>
    public const float RunBlendPerSpeed = 0.5f;

    public NavAgent? agent;

    public HumanoidController? humanoid;

    public bool isBraking;

    /// <summary>How hard the bot brakes under the red light; 0 until the first red light.</summary>
    public float brakeRate;

    /// <summary>Sets off toward a random end point at a random speed.</summary>
    public virtual void StartRunning()
    {
        agent = GetComponent<NavAgent>();
        humanoid = GetComponent<HumanoidController>();
        if (agent is not null) agent.Speed = Rng.Range(MinRunSpeed, MaxRunSpeed);
        var ends = BotsEndPoints.instance;
        if (SceneObject.Exists(ends) && ends!.GetRandomEndPoint() is { } end) GoTo(end);
        humanoid?.SetRunning(true);
    }

    public void GoTo(Transform target)
    {
        if (agent is not null && agent.IsAlive) agent.SetDestination(target.Position);
    }

    /// <summary>The value the bot's run animation blends toward: the agent's speed × 0.5, or 0 without an agent.</summary>
    public virtual float GetRunBlend() => agent is not null && agent.IsAlive ? agent.Speed * RunBlendPerSpeed : 0f;

    public NavAgent? GetAgent() => agent;

    /// <summary>Switches the agent on or off (off when the bot falls); nothing to do without an agent.</summary>
    public virtual void SetAgentEnabled(bool enabled)
    {
        var a = agent ?? GetComponent<NavAgent>();
        if (a is not null && a.IsAlive) a.Enabled = enabled;
    }

    protected override void Update()
    {
        if (humanoid is not null && humanoid.IsAlive && humanoid.isFinished)
        {
            Brake();
            return;
        }

        var doll = BabyController.instance;
        if (!SceneObject.Exists(doll)) return;
        if (!doll!.isRedLight)
        {
            if (!isBraking) return;
            if (agent is not null && agent.IsAlive) agent.Speed = Rng.Range(MinRunSpeed, MaxRunSpeed);
            isBraking = false;
            return;
        }

        if (!isBraking)
        {
            brakeRate = Rng.Range(1, BrakeRateLimit);
            isBraking = true;
        }

        Brake();
    }

    private void Brake()
    {
        if (agent is null || !agent.IsAlive) return;
        float weight = Math.Clamp(brakeRate * Time.DeltaTime, 0f, 1f);
        agent.Speed += (0f - agent.Speed) * weight;
    }
}
