using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen this frame. Positions are in window pixels, origin at the top left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
