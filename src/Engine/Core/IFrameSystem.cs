namespace Engine.Core;

/// <summary>
/// An engine system that runs once per frame right after input is read and before any component step
/// (the UI routes presses here, so components see whether the UI took them).
/// </summary>
public interface IFrameSystem
{
    /// <summary>
    /// Lower runs first. What is drawn above the UI (adverts) runs before it, so what it claims from the input
    /// is gone before the UI routes presses.
    /// </summary>
    int FrameOrder => 0;

    void EarlyUpdate();
}
