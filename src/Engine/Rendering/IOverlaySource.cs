namespace Engine.Rendering;

/// <summary>Something that adds screen-space drawing over the 3D view each frame (UI canvases, the loading window).</summary>
public interface IOverlaySource
{
    /// <summary>Higher orders draw later, on top.</summary>
    int OverlayOrder { get; }

    /// <summary>Adds this frame's commands; reads state, changes nothing.</summary>
    void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight);
}
