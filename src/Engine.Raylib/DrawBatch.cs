namespace Engine.Raylib;

/// <summary>The draws of one look (mesh and material state) this frame, and when that look was last drawn.</summary>
internal sealed class DrawBatch(SceneRenderer owner)
{
    /// <summary>The renderer whose batches this one is among; a mesh renderer seen by another remembers a batch it does not own.</summary>
    public readonly SceneRenderer owner = owner;

    // Room for a few draws from the start: most looks are drawn once or twice a frame.
    public readonly List<DrawItem> items = new(4);
    public BatchKey key;
    public long lastDrawnFrame;
}
