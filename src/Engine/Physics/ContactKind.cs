namespace Engine.Physics;

/// <summary>Which notice a recorded contact turns into.</summary>
internal enum ContactKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
