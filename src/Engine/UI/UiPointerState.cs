using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer (the mouse or a finger) as the UI system follows it from press to release.</summary>
internal sealed class UiPointerState
{
    public int Id { get; set; }
    public bool Down { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }
    public IUiPointerHandler? PressTarget { get; set; }
    public IUiPointerHandler? DragTarget { get; set; }
    public bool Dragging { get; set; }

    /// <summary>The press landed on the UI, so the world must ignore it until release.</summary>
    public bool Consumed { get; set; }

    /// <summary>The press handler under the pointer this frame (for hover and pressed looks).</summary>
    public IUiPointerHandler? Over { get; set; }

    public bool SeenThisFrame { get; set; }
}
