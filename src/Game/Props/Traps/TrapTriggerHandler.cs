using Game.Core;

namespace Game.Props.Traps;

/// <summary>Marks a trigger volume as part of a trap; it has no effect of its own.</summary>
public sealed class TrapTriggerHandler : MyBehaviour
{
}
