using System.Numerics;

namespace Engine.UI;

/// <summary>What a control learns about a pointer: where it is, how far it moved this frame and where it was pressed (window pixels).</summary>
public readonly record struct UiPointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
