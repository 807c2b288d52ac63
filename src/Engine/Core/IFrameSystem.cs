namespace Engine.Core;

/// <summary>
/// An engine system that runs once per frame right after input is read and before any component step
/// (the UI routes presses here, so components see whether the UI took them).
/// </summary>
public interface IFrameSystem
{
    void EarlyUpdate();
}
