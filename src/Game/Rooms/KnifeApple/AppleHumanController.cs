using Engine.Audio;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The volunteer at the far end with apples on the head. Registers the apples of the gender drawn for this game,
/// cheers every split apple and calls the win when the last one is down; a knife in the body knocks the volunteer
/// over backwards, throws the apples off and loses the room a moment later.
/// </summary>
public sealed class AppleHumanController : MyBehaviour
{
    /// <summary>Seconds between the hit and the Lose panel, so the fall is seen first.</summary>
    public const float LoseDelay = 1.3f;

    /// <summary>Impulse along the volunteer's back that knocks the body over.</summary>
    public const float PushImpulse = 15f;

    /// <summary>Impulse along the volunteer's back given to each apple thrown off by the fall.</summary>
    public const float AppleKnockImpulse = 2f;

    public static readonly Engine.Rendering.Color HitColor = Engine.Rendering.Color.Hex("#3DDC97");

    public HumanoidController? humanoidController;

    /// <summary>The apples on the male model (gender 0) and on the female model (gender 1): the heads stand at different heights.</summary>
    public List<Component> applesForMan = new();

    public List<Component> applesForFemale = new();

    /// <summary>The volunteer's fall sound, by gender index.</summary>
    public List<AudioSource> failSoundsByGender = new();

    /// <summary>The apples registered for this game.</summary>
    public List<IDamageable> apples = new();

    private Action? _onAppleHit;
    private Action? _onTargetHit;

    /// <summary>A knife has struck the volunteer; from then on the room can only be lost.</summary>
    public bool IsTargetHit { get; private set; }

    /// <summary>Apples still standing.</summary>
    public int ApplesLeft
    {
        get
        {
            int left = 0;
            for (int i = 0; i < apples.Count; i++)
            {
                if (!apples[i].IsDead()) left++;
            }

            return left;
        }
    }

    /// <summary>The room enters Win when every registered apple is down (also when there are none).</summary>
    public void CheckAllApplesHit()
    {
        for (int i = 0; i < apples.Count; i++)
        {
            if (!apples[i].IsDead()) return;
        }

        var room = Room();

        // Once the volunteer is hit, the room is lost even if the last apple falls after. A room already decided stays decided.
        if (room is null || IsTargetHit || room.GetState() is RoomState.Win or RoomState.Lose) return;
        room.SetState(RoomState.Win, true);
    }

    protected override void Awake()
    {
        var humanoid = humanoidController;
        if (humanoid is null) return;
        humanoid.SetMarkerVisible(false);
        humanoid.PickRandomGender();

        _onAppleHit = OnAppleHit;
        var list = humanoid.genderIndex switch
        {
            0 => applesForMan,
            1 => applesForFemale,
            _ => null,
        };
        var room = Room();
        if (list is not null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var apple = list[i]?.SceneObject.GetComponent<PhysicsDamageable>();
                if (apple is null) continue;
                apples.Add(apple);
                room?.RegisterEntity(apple);
                apple.AddDamagedListener(_onAppleHit);
                GameContext.DebugLog("Added damageable apple!");
            }
        }

        humanoid.SetRagdoll(false);
    }

    protected override void Start()
    {
        var humanoid = humanoidController;
        if (humanoid is null || !humanoid.IsAlive) return;
        humanoid.SetBodyPartColliders(true);
        _onTargetHit = OnTargetHit;
        humanoid.AddBodyHitListener(_onTargetHit);
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < apples.Count; i++)
        {
            if (_onAppleHit is not null) apples[i].RemoveDamagedListener(_onAppleHit);
        }

        if (_onTargetHit is not null && humanoidController is not null) humanoidController.RemoveBodyHitListener(_onTargetHit);
    }

    private void OnAppleHit()
    {
        GameNotification.instance?.ShowNotification(KnifeAppleTexts.AppleHit.Current, HitColor);
        CheckAllApplesHit();
    }

    private void OnTargetHit()
    {
        var humanoid = humanoidController;
        var room = Room();

        // One fall: a second knife in the fallen body, or a knife that lands after the room is decided, changes nothing.
        if (humanoid is null || IsTargetHit || room is null || room.GetState() is RoomState.Win or RoomState.Lose) return;
        IsTargetHit = true;

        var back = -humanoid.CachedTransform().Forward;
        humanoid.SetRagdoll(true);
        humanoid.PushBody(back * PushImpulse);

        for (int i = 0; i < apples.Count; i++)
        {
            // Apples already split lie where they fell; only those still up are thrown off.
            var apple = apples[i];
            if (apple.IsDead()) continue;
            apple.GetTransform().SetParent(null, keepWorld: true);
            if (apple is PhysicsDamageable physical) physical.Knock(back * AppleKnockImpulse);
        }

        int gender = humanoid.genderIndex;
        if (gender >= 0 && gender < failSoundsByGender.Count && failSoundsByGender[gender] is { } sound && sound.IsAlive) sound.Play();
        StartRoutine(LoseAfterHit());
    }

    private IEnumerator<object?> LoseAfterHit()
    {
        yield return Wait.Seconds(LoseDelay);
        var humanoid = humanoidController;
        if (humanoid is not null && humanoid.IsActiveAndEnabled) humanoid.StartRoutine(humanoid.ShowBloodDecals());
        var room = Room();
        if (room is not null && room.GetState() != RoomState.Win) room.SetState(RoomState.Lose, true);
    }

    private static GlobalGameController? Room() => GlobalGameController.GetCurrentRoom<GlobalGameController>();
}
