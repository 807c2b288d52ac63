namespace Engine.Particles;

/// <summary>Whether live particles follow the emitter when it moves (local) or stay where they were born (world).</summary>
public enum SimulationSpace
{
    Local = 0,
    World = 1,
}
