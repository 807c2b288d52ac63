namespace Game.Tests.Menu.EndToEnd;

/// <summary>A key held for <see cref="Frames"/> frames, from <see cref="From"/> frames after the frame the room's Start button is released.</summary>
internal readonly record struct KeyHold(int From, int Frames)
{
    /// <summary>The first frame the key is up again.</summary>
    public int Until => From + Frames;

    public bool Covers(int frame) => frame >= From && frame < Until;
}
