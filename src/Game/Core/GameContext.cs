namespace Game.Core;

/// <summary>The process-wide context: the level chosen in the menu and the debug-build switch.</summary>
public static class GameContext
{
    static GameContext() => StaticState.RegisterReset(() => currentLevelKey = string.Empty);

    /// <summary>The room chosen in the menu; also its scene name and its result key.</summary>
#pragma warning disable CA2211 // The game's vocabulary: a plain static value read and written by the menu and rooms.
    public static string currentLevelKey = string.Empty;
#pragma warning restore CA2211

    /// <summary>True only in a development build; gates every debug log line.</summary>
    public static bool IsDebugBuild() => Host.CurrentOrNull?.App.IsDebugBuild ?? false;

    /// <summary>Writes a debug line, only in a development build.</summary>
    public static void DebugLog(string message)
    {
        if (IsDebugBuild()) Log.Info(message);
    }
}
