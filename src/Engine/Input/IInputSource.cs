namespace Engine.Input;

/// <summary>Where input comes from: the window, a script, or a test. Polled once at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="raw"/> for frame <paramref name="frame"/>; edges were cleared before the call.</summary>
    void Poll(long frame, RawInput raw);
}
