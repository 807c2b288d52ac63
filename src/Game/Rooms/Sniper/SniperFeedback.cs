using Engine.Audio;
using Game.Core;

namespace Game.Rooms.Sniper;

/// <summary>
/// What the sniper room sounds and shows around the rules: the heartbeat that beats while the red light lets the
/// player fire, the click of a view change, the win chime with confetti over the finish, the lose sting.
/// </summary>
public sealed class SniperFeedback : MyBehaviour
{
    public SniperRoomController? room;

    public AudioSource? heartbeat;

    public AudioSource? viewClick;

    public AudioSource? winSound;

    public AudioSource? loseSound;

    /// <summary>Confetti over the finish, switched on by a win.</summary>
    public List<SceneObject> winEffects = new();

    public void OnViewChanged() => Play(viewClick);

    public void OnWin()
    {
        Play(winSound);
        for (int i = 0; i < winEffects.Count; i++) winEffects[i].SetActiveIfChanged(true);
    }

    public void OnLose() => Play(loseSound);

    protected override void Update()
    {
        if (heartbeat is null || !heartbeat.IsAlive) return;
        bool beat = room is not null && room.IsAlive && room.CanFireSafely;
        if (beat && !heartbeat.IsPlaying) heartbeat.Play();
        else if (!beat && heartbeat.IsPlaying) heartbeat.Stop();
    }

    private static void Play(AudioSource? source)
    {
        if (source is not null && source.IsAlive) source.Play();
    }
}
