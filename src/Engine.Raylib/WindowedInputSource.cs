using Engine.Input;

namespace Engine.Raylib;

/// <summary>Plays another source's events (an input script) while taking the screen size from the window.</summary>
public sealed class WindowedInputSource(IInputSource inner) : IInputSource
{
    public void Poll(long frame, RawInput raw)
    {
        inner.Poll(frame, raw);
        WindowSize.Apply(raw);
    }
}
