using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Bounce;

/// <summary>
/// The stage's lights follow the game: the pad under the contestant's lane glows mint, the gate lamp over every lane
/// a ball comes down flashes coral, and once the music drops the lamps along the track flash on every beat.
/// </summary>
public sealed class BounceStageLights : MyBehaviour
{
    public const float FlashSeconds = 0.6f;

    public static readonly Color PadOn = Color.Hex("#3DDC97");
    public static readonly Color PadOff = Color.Hex("#BAC1DC");
    public static readonly Color GateOn = Color.Hex("#FF5A5F");
    public static readonly Color GateOff = Color.Hex("#4A2D48");
    public static readonly Color BeatOn = Color.Hex("#FFC845");
    public static readonly Color BeatOff = Color.Hex("#8A7440");

    public BounceRoomController? room;

    /// <summary>One per lane, in lane order.</summary>
    public List<Material> pads = new();

    public List<Material> gateLamps = new();

    public List<Material> beatLamps = new();

    private readonly float[] _flash = new float[3];
    private int _padLane = -1;
    private float _beatLevel = -1f;

    public void FlashGate(int lane)
    {
        if (lane >= 0 && lane < _flash.Length) _flash[lane] = FlashSeconds;
    }

    protected override void LateUpdate()
    {
        if (room is null || !room.IsAlive) return;
        float dt = Time.DeltaTime;

        if (room.lane != _padLane)
        {
            _padLane = room.lane;
            for (int i = 0; i < pads.Count; i++) Light(pads[i], i == _padLane ? PadOn : PadOff, i == _padLane ? 0.8f : 0f);
        }

        for (int i = 0; i < gateLamps.Count && i < _flash.Length; i++)
        {
            if (_flash[i] <= 0f) continue;
            _flash[i] = MathF.Max(0f, _flash[i] - dt);
            float k = _flash[i] / FlashSeconds;
            Light(gateLamps[i], Color.Lerp(GateOff, GateOn, k), k);
        }

        float level = 0f;
        var music = room.bgSound;
        if (room.EffectsOn && music is not null && music.IsAlive && music.IsPlaying)
        {
            // A flash on each beat that dies away before the next one.
            float beats = music.Time / BounceTune.BeatSeconds;
            level = MathF.Exp(-(beats - MathF.Floor(beats)) * 3.5f);
        }

        if (MathF.Abs(level - _beatLevel) < 0.01f) return;
        _beatLevel = level;
        for (int i = 0; i < beatLamps.Count; i++) Light(beatLamps[i], Color.Lerp(BeatOff, BeatOn, level), level);
    }

    private static void Light(Material material, Color color, float glow)
    {
        material.Color = color;
        material.EmissionColor = color * glow;
    }
}
