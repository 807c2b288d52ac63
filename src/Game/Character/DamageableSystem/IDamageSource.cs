namespace Game.Character.DamageableSystem;

/// <summary>Whatever deals damage: a humanoid with its weapon, a camera-mounted gun.</summary>
public interface IDamageSource
{
    int GetSourceId();

    /// <summary>The damage one hit does.</summary>
    float GetDamage();
}
