namespace Engine.Raylib;

/// <summary>The draws of one look (mesh and material state) this frame, and when that look was last drawn.</summary>
internal sealed class DrawBatch(SceneRenderer owner)
{
    /// <summary>The renderer whose batches this one is among; a mesh renderer seen by another remembers a batch it does not own.</summary>
    public readonly SceneRenderer owner = owner;

    // Room for a crowd from the start: a look whose list grew in the frames the crowd spreads over its levels would
    // allocate in the middle of a race. Most looks are drawn once or twice, but there are few of them.
    public readonly List<DrawItem> items = new(SceneRenderer.CrowdBatchItems);
    public BatchKey key;
    public long lastDrawnFrame;
}
