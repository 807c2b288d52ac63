using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Bots;
using Game.Core;

namespace Game.Character;

// Stand-in until the real character controller lands: the flags, the joystick run, the "runSpeed" blend and a
// shot death that tips the body over, enough for the race rooms to be played and tested.

/// <summary>The character of the player and of every bot.</summary>
public class HumanoidController : MyBehaviour
{
    public float speed = 5f;

    public AudioSource? shootEffect;

    public SceneObject? markPlayer;

    public bool isBot;

    public float runBlend;

    public Vector3 lastMove;

    public Joystick? joystick;

    public BotAiController? botAi;

    public bool isDead;

    public bool isCaught;

    public bool isFinished;

    private List<Animator> _animators = new();

    /// <summary>The capsule the player moves with; bots keep theirs switched off.</summary>
    public CharacterMotor? CharacterController { get; set; }

    public List<Animator> GetAnimators() => _animators;

    public void SetAnimators(List<Animator> animators) => _animators = animators;

    public void Initialize(BotAiController? bot)
    {
        var race = GameController.instance;
        if (SceneObject.Exists(race)) race!.AddHumanoid(this);
        botAi = bot;
        joystick = Joystick.Current;
    }

    public void BindJoystick() => joystick = Joystick.Current;

    public void UpdateCharacter()
    {
        var race = GameController.instance;
        if ((SceneObject.Exists(race) && !race!.raceStarted) || isDead) return;
        if (isFinished)
        {
            SetRunning(false);
            return;
        }

        if (!isBot && (joystick is null || !joystick.IsAlive)) joystick = Joystick.Current;
        if (!isBot && joystick is not null && joystick.IsAlive)
        {
            var d = joystick.Direction;
            var m = new Vector3(d.X > 0f ? 1f : d.X, 0f, d.Y > 0f ? 1f : d.Y);
            var step = m * speed * Time.DeltaTime;
            Transform.Position += step;
            lastMove = step;
            SetRunning(true);
        }

        float target = isBot ? (botAi is not null && botAi.IsAlive ? botAi.GetRunBlend() : 0f) : (lastMove != Vector3.Zero ? 1f : 0f);
        runBlend += (target - runBlend) * Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
        for (int i = 0; i < _animators.Count; i++)
        {
            if (_animators[i] is { Enabled: true } a && a.IsAlive) a.SetFloat("runSpeed", runBlend);
        }
    }

    public void SetRunning(bool running)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            if (_animators[i] is { Enabled: true } a && a.IsAlive) a.SetBool("run", running);
        }
    }

    public void SetRagdoll(bool enabled)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            if (_animators[i] is { Enabled: true } a && a.IsAlive) a.Enabled = !enabled;
        }

        if (botAi is not null && botAi.IsAlive) botAi.SetAgentEnabled(!enabled);
        if (!enabled)
        {
            isDead = false;
            return;
        }

        var race = GameController.instance;
        if (!isBot && SceneObject.Exists(race)) race!.AddDeathBonusTime();
        isDead = true;
        markPlayer.SetActiveIfChanged(false);
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    public void DieFromShot()
    {
        if (IsActiveAndEnabled) StartRoutine(ShotDeath());
    }

    private IEnumerator<object?> ShotDeath()
    {
        yield return Wait.Seconds(Rng.Range(0.1f, 1.4f));
        if (shootEffect is not null && shootEffect.IsAlive) shootEffect.Play();
        SetRagdoll(true);
    }
}
