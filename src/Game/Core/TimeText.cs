using System.Globalization;

namespace Game.Core;

/// <summary>Formats seconds as the "mm:ss" text of the countdown and of results.</summary>
public static class TimeText
{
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
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}:{2}{3}", m < 10 ? "0" : "", m, s < 10 ? "0" : "", s);
    }
}
