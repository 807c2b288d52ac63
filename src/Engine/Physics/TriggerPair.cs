namespace Engine.Physics;

/// <summary>A trigger collider and another collider that overlap it during a step.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other);
