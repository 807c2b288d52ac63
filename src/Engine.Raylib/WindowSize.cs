using Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Keeps the input layer's screen size equal to the window's, whatever supplies the events.</summary>
public static class WindowSize
{
    public static void Apply(RawInput raw)
    {
        raw.ScreenWidth = Math.Max(1, RL.GetScreenWidth());
        raw.ScreenHeight = Math.Max(1, RL.GetScreenHeight());
    }
}
