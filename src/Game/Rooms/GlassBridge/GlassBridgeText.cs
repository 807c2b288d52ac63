using Engine.Platform;

namespace Game.Rooms.GlassBridge;

/// <summary>A player-facing text of the room in both languages; the Russian one shows when the device speaks Russian.</summary>
public readonly record struct GlassBridgeText(string En, string Ru)
{
    public static bool IsRussian => Host.CurrentOrNull?.App.Language == SystemLanguage.Russian;

    public string Current => IsRussian ? Ru : En;

    public override string ToString() => Current;
}
