using System.Globalization;
using Engine.Input;
using Game.Character.Input;

namespace Game.Core.Replay;

/// <summary>
/// The touches and mouse drags the game's input service is following. The service outlives scenes, so a run
/// starts from whatever it was following then; a replay starts it from the same.
/// </summary>
internal static class InputTrackingState
{
    /// <summary>The state of a service that has followed nothing yet.</summary>
    public static readonly string Fresh = string.Join(' ', Enumerable.Repeat("-1 0 0 0 0 0", 3)) + " 0 0 0 0 0 0 0 0";

    public static string Capture(GlobalInputController c)
    {
        var parts = new List<float>();
        foreach (var t in new[] { c.leftTouch, c.rightTouch, c.primaryTouch })
        {
            parts.Add(t.FingerId);
            parts.Add((int)t.Phase);
            parts.Add(t.Position.X);
            parts.Add(t.Position.Y);
            parts.Add(t.DeltaPosition.X);
            parts.Add(t.DeltaPosition.Y);
        }

        parts.Add(c.twoFingerMode ? 1 : 0);
        parts.Add(c.singleTouchMode ? 1 : 0);
        parts.Add(c.pinchStartDistance);
        parts.Add(c.mouseLeftActive ? 1 : 0);
        parts.Add(c.mouseRightActive ? 1 : 0);
        parts.Add(c.mousePrimaryActive ? 1 : 0);
        parts.Add(c.lastMousePosition.X);
        parts.Add(c.lastMousePosition.Y);
        return string.Join(' ', parts.Select(p => p.ToString("R", CultureInfo.InvariantCulture)));
    }

    /// <summary>Puts a captured state back; false (and nothing changed) when the text is not one.</summary>
    public static bool TryApply(GlobalInputController c, string text)
    {
        var parts = text.Split(' ');
        if (parts.Length != 26) return false;
        var v = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i])) return false;
        }

        for (int i = 0; i < 3; i++)
        {
            if (v[i * 6 + 1] is < 0 or > 4) return false;
        }

        c.leftTouch = TouchAt(v, 0);
        c.rightTouch = TouchAt(v, 6);
        c.primaryTouch = TouchAt(v, 12);
        c.twoFingerMode = v[18] != 0;
        c.singleTouchMode = v[19] != 0;
        c.pinchStartDistance = v[20];
        c.mouseLeftActive = v[21] != 0;
        c.mouseRightActive = v[22] != 0;
        c.mousePrimaryActive = v[23] != 0;
        c.lastMousePosition = new Vector2(v[24], v[25]);
        return true;
    }

    private static Touch TouchAt(float[] v, int i) =>
        new((int)v[i], (TouchPhase)(int)v[i + 1], new Vector2(v[i + 2], v[i + 3]), new Vector2(v[i + 4], v[i + 5]));
}
