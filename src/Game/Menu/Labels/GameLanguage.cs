using Engine.Platform;

namespace Game.Menu.Labels;

/// <summary>The one language rule of the game: Russian on a Russian system, English everywhere else.</summary>
public static class GameLanguage
{
    public static bool IsRussian() => Host.CurrentOrNull?.App.Language == SystemLanguage.Russian;

    public static string Pick(string ru, string en) => IsRussian() ? ru : en;
}
