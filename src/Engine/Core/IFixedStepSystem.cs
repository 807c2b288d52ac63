namespace Engine.Core;

/// <summary>An engine system stepped once per physics step, after the components' fixed steps (the physics world).</summary>
public interface IFixedStepSystem
{
    void FixedStep(float dt);
}
