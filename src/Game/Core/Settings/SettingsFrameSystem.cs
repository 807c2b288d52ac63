using Engine.Input;
using Game.Core.Replay;

namespace Game.Core.Settings;

/// <summary>
/// F11 switches fullscreen on every screen, also while an advert or a paused room holds the game; and a volume
/// change is written once the slider has rested a moment instead of on every frame of the drag.
/// </summary>
internal sealed class SettingsFrameSystem : IFrameSystem
{
    private readonly GameSettings _settings;

    public SettingsFrameSystem(GameSettings settings) => _settings = settings;

    // Before the adverts claim the keys they answer to.
    public int FrameOrder => -200;

    public void EarlyUpdate()
    {
        if (!SceneObject.Exists(_settings)) return;
        // The window is the watcher's: during a replay F11 is read from the watcher's keys, not the run's.
        bool f11 = RoomReplays.Playback is { } replay ? replay.LiveInput.KeysPressed.Contains(Key.F11) : Input.GetKeyDown(Key.F11);
        if (f11) _settings.ToggleFullscreen();
        _settings.Tick(Time.UnscaledDeltaTime);
    }
}
