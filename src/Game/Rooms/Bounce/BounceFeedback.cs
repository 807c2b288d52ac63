using Engine.Audio;
using Game.Core;
using Game.Props.Vfx;

namespace Game.Rooms.Bounce;

/// <summary>
/// What the player hears and sees around the balls: a rumble and a flash of the gate lamp over every lane a ball
/// comes down, a fall of notes on a loss, confetti round the contestant on a win.
/// </summary>
public sealed class BounceFeedback : MyBehaviour
{
    public AudioSource? launchSound;
    public AudioSource? loseSound;
    public BounceStageLights? lights;

    public void OnWave(List<int> lanes)
    {
        if (launchSound is not null && launchSound.IsAlive) launchSound.Play();
        if (lights is null || !lights.IsAlive) return;
        for (int i = 0; i < lanes.Count; i++) lights.FlashGate(lanes[i]);
    }

    public void OnLose()
    {
        if (loseSound is not null && loseSound.IsAlive) loseSound.Play();
    }

    public void OnWin(Vector3 at)
    {
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(ConfettiEffect.Name, at + new Vector3(0f, 1.2f, 0f), lifetime: 4f);
    }
}
