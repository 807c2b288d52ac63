namespace Engine.Paths;

/// <summary>What a follower does at the end of an open path; a closed path always goes round.</summary>
public enum PathEnd
{
    /// <summary>Stays at the end (or at the start when going backwards).</summary>
    Stop = 0,

    /// <summary>Starts over from the other end.</summary>
    Loop = 1,
}
