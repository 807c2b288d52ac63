using Engine.Audio;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props.Traps;
using Game.Props.Vfx;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// What the player sees and hears around the ropes: the pressed look of a move's button, a tick and the counter for
/// every rope cleared, praise every few ropes, the knock of a rope that catches the character, and on a win the
/// chime, confetti, the winner's halo and a cheering crowd.
/// </summary>
public sealed class RopeFeedback : MyBehaviour
{
    /// <summary>Praise after every this many ropes cleared.</summary>
    public const int PraiseEvery = 4;

    public AudioSource? clearedSound;
    public AudioSource? loseSound;
    public AudioSource? winSound;
    public RoomCanvas? roomCanvas;
    public RopeHud? hud;

    /// <summary>Contestants watching from the benches; they jump up when the player wins.</summary>
    public List<HumanoidController> crowd = new();

    protected override void Start()
    {
        for (int i = 0; i < crowd.Count; i++)
        {
            if (crowd[i] is { IsAlive: true } fan) fan.SetGenderTrigger("sitting");
        }
    }

    public void OnMove(RopeKind kind)
    {
        var button = hud is null ? null : kind == RopeKind.Low ? hud.jumpButton : hud.duckButton;
        if (button is not null && button.IsAlive) button.ShowPressed();
    }

    public void OnRopeCleared(int count)
    {
        if (clearedSound is not null && clearedSound.IsAlive)
        {
            clearedSound.Pitch = 1f + 0.03f * Math.Min(count, 20);
            clearedSound.Play();
        }

        if (hud is not null && hud.IsAlive) hud.SetCleared(count);
        if (count % PraiseEvery == 0 && SceneObject.Exists(roomCanvas)) roomCanvas!.Notify(SkippingRopeTexts.Nice, UiColors.Gold);
    }

    /// <summary>How the rope throws the fallen body: a low rope sweeps the feet back so it pitches forward, a high one knocks it backward.</summary>
    public Vector3 KnockFor(TweenTrapPlayer? rope)
    {
        var kind = rope?.GetComponent<RopeSwing>()?.kind ?? RopeKind.Low;
        return kind == RopeKind.Low ? new Vector3(0f, 1.5f, 2.5f) : new Vector3(0f, 1f, -3f);
    }

    public void OnLose()
    {
        if (loseSound is not null && loseSound.IsAlive) loseSound.Play();
    }

    public void OnWin(HumanoidController? player)
    {
        if (winSound is not null && winSound.IsAlive) winSound.Play();
        if (player is not null && player.IsAlive)
        {
            player.winEffect.SetActiveIfChanged(true);
            var vfx = VfxGameController.instance;
            if (SceneObject.Exists(vfx)) vfx!.PlayEffect(ConfettiEffect.Name, player.Transform.Position + new Vector3(0f, 2.1f, 0f), lifetime: 4f);
        }

        StartRoutine(Cheer(player));
    }

    private IEnumerator<object?> Cheer(HumanoidController? player)
    {
        // The rope settles first; then the winner hops and the benches jump up one after another.
        yield return Wait.Seconds(0.35f);
        if (player is not null && player.IsAlive && !player.isDead) player.SetTrigger(SkippingRopeRoomController.JumpTrigger);
        for (int i = 0; i < crowd.Count; i++)
        {
            if (crowd[i] is { IsAlive: true } fan) fan.SetTrigger(SkippingRopeRoomController.JumpTrigger);
            yield return Wait.Seconds(0.08f);
        }
    }
}
