using Game.Character;
using Game.Core;

namespace Game.Rooms.RedLight;

// Stand-in until the real doll lands: the light flag and its event, the green-light switch without the song
// and cycle, and the time-out elimination without the shot itself.

/// <summary>The singing doll that watches the runners.</summary>
public class BabyController : MyBehaviour
{
    private static Action? _lightChanged;

    static BabyController() => StaticState.RegisterReset(() =>
    {
        instance = null;
        _lightChanged = null;
    });

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static BabyController? instance;
#pragma warning restore CA2211

    public bool isRedLight;

    public static void AddLightChangedListener(Action action) => _lightChanged += action;

    public static void RemoveLightChangedListener(Action action) => _lightChanged -= action;

    public void StartGreenLight()
    {
        isRedLight = false;
        _lightChanged?.Invoke();
    }

    public void EliminateRemaining()
    {
        var race = GameController.instance;
        if (!SceneObject.Exists(race)) return;
        for (int i = race!.humanoids.Count - 1; i >= 0; i--)
        {
            var h = race.humanoids[i];
            if (!SceneObject.Exists(h) || h.isCaught || h.isFinished) continue;
            h.isCaught = true;
            h.DieFromShot();
        }
    }

    protected override void Awake() => instance = this;
}
