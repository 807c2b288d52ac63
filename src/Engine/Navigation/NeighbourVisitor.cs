namespace Engine.Navigation;

/// <summary>Called for each nearby agent while one agent steers; the state travels by reference so no closure is made.</summary>
internal delegate void NeighbourVisitor<TState>(NavAgent other, ref TState state);
