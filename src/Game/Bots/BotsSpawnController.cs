using Game.Core;

namespace Game.Bots;

// Stand-in until the real bot spawner lands: spawning does nothing yet.

/// <summary>Creates one bot per spawn point from the character template.</summary>
public sealed class BotsSpawnController : MyBehaviour
{
    static BotsSpawnController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static BotsSpawnController? instance;
#pragma warning restore CA2211

    public void SpawnBots()
    {
    }

    protected override void Awake() => instance = this;
}
