namespace Game.Character.DamageableSystem;

/// <summary>Something an aggressive contestant can aim at.</summary>
public interface ITarget
{
    Transform GetTargetTransform();

    bool CanBeHitBy(IDamageSource source);
}
