using Engine.Platform;

namespace Game.Core.RoomUi;

/// <summary>A player-facing text in both languages; the Russian one shows when the device speaks Russian.</summary>
public readonly record struct RoomText(string En, string Ru)
{
    public static bool IsRussian => Host.CurrentOrNull?.App.Language == SystemLanguage.Russian;

    /// <summary>The text in the device's language.</summary>
    public string Current => IsRussian ? Ru : En;

    public override string ToString() => Current;
}
