using Engine.Audio;
using Game.Rooms.GlassBridge;

namespace Game.Rooms.Sniper;

/// <summary>
/// The sniper room's sounds, made in code: the rifle's crack with its echo off the walls and the bolt working after
/// it, a slow heartbeat under the red light while the player may fire, the click of the scope changing view, the
/// cry of a felled runner, and the win and lose stings.
/// </summary>
public static class SniperSounds
{
    private const int Rate = AudioSynth.DefaultSampleRate;

    /// <summary>Seconds of one heartbeat (about 80 a minute); the clip loops.</summary>
    public const float HeartbeatSeconds = 0.75f;

    public static AudioClip RifleShot()
    {
        var crack = AudioSynth.NoiseBurst("rifle crack", 0.16f, decay: 38f, lowPass: 0.05f, volume: 1f, seed: 23);
        var boom = AudioSynth.Tone("rifle boom", 95f, 0.3f, Waveform.Sine, 0.8f, 0.001f, 0.2f);
        var tail = AudioSynth.NoiseBurst("rifle tail", 0.5f, decay: 9f, lowPass: 0.75f, volume: 0.45f, seed: 29);
        var bolt = AudioSynth.Mix("rifle bolt",
            AudioSynth.Tone("bolt up", 1900f, 0.025f, Waveform.Square, 0.12f, 0.001f, 0.02f),
            AudioSynth.NoiseBurst("bolt rasp", 0.05f, decay: 50f, lowPass: 0.4f, volume: 0.2f, seed: 31));
        var s = new float[Frames(1.0f)];
        Add(s, crack, 0f, 1f);
        Add(s, boom, 0f, 1f);
        Add(s, tail, 0.02f, 1f);
        // The walls of the field answer twice, duller each time.
        Add(s, tail, 0.2f, 0.45f);
        Add(s, tail, 0.43f, 0.22f);
        Add(s, bolt, 0.62f, 1f);
        Add(s, bolt, 0.76f, 0.8f);
        return new AudioClip("Sniper Rifle Shot", AudioSynth.Normalize(s, 0.9f));
    }

    /// <summary>One "lub-dub", low and soft, with rest after it so it loops at a steady pulse.</summary>
    public static AudioClip Heartbeat()
    {
        var lub = AudioSynth.Tone("lub", 62f, 0.12f, Waveform.Sine, 0.9f, 0.004f, 0.09f);
        var dub = AudioSynth.Tone("dub", 50f, 0.11f, Waveform.Sine, 0.7f, 0.004f, 0.08f);
        var s = new float[Frames(HeartbeatSeconds)];
        Add(s, lub, 0f, 1f);
        Add(s, dub, 0.2f, 1f);
        return new AudioClip("Sniper Heartbeat", AudioSynth.Normalize(s, 0.55f));
    }

    /// <summary>The scope turning to another view: a dry double click.</summary>
    public static AudioClip ViewClick()
    {
        var tick = AudioSynth.Tone("scope tick", 2600f, 0.012f, Waveform.Square, 0.2f, 0.001f, 0.008f);
        var s = new float[Frames(0.12f)];
        Add(s, tick, 0f, 1f);
        Add(s, tick, 0.055f, 0.6f);
        return new AudioClip("Sniper View Click", AudioSynth.Normalize(s, 0.45f));
    }

    /// <summary>A short falling cry, lower for a man (gender 0) than for a woman (1).</summary>
    public static AudioClip Cry(int gender) => gender == 0
        ? GlassScreams.Scream("Sniper Cry Male", 300f, 150f, 0.55f, 41)
        : GlassScreams.Scream("Sniper Cry Female", 640f, 330f, 0.5f, 43);

    public static AudioClip Win() => AudioSynth.Chime("Sniper Win");

    /// <summary>Three falling notes, the last held: the shot should not have been fired.</summary>
    public static AudioClip Lose() =>
        AudioSynth.Melody("Sniper Lose", [new Note(64, 0.5f), new Note(60, 0.5f), new Note(55, 1.6f)], 140f, Waveform.Square, 0.22f);

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    private static void Add(float[] into, AudioClip clip, float at, float gain)
    {
        var src = clip.Samples;
        int start = (int)MathF.Round(at * Rate);
        for (int i = 0; i < src.Length && start + i < into.Length; i++) into[start + i] += src[i] * gain;
    }
}
