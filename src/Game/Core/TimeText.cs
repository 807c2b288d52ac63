using System.Globalization;

namespace Game.Core;

/// <summary>Formats seconds as the "mm:ss" text of the countdown and of results.</summary>
public static class TimeText
{
    // An hour of texts, a minute of them made the first time one of that minute is shown: the countdown asks every
    // frame, and a new second then costs nothing.
    private static readonly string?[] _texts = new string?[3600];

    /// <summary>
    /// Rounds to the nearest millisecond first (halves away from zero), then shows minutes within the hour
    /// and whole seconds within the minute: 59.9996 s shows 01:00, 3600 s shows 00:00.
    /// </summary>
    public static string Format(double seconds)
    {
        double ms = seconds * 1000.0;
        var span = TimeSpan.FromMilliseconds(Math.Round(ms, MidpointRounding.AwayFromZero));
        int m = span.Minutes;
        int s = span.Seconds;
        int index = m * 60 + s;
        if (_texts[index] is null) FillMinute(m);
        return _texts[index]!;
    }

    private static void FillMinute(int m)
    {
        for (int s = 0; s < 60; s++) _texts[m * 60 + s] = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s);
    }
}
