using Game.Core;

namespace Game.Character;

/// <summary>Sits beside a gender model's animator and forwards its animation events to the humanoid.</summary>
public sealed class AnimationExecutor : MyBehaviour
{
    public HumanoidController? humanoid;

    /// <summary>Animation event of the jump clip: the feet leave the ground.</summary>
    public void JumpUpStarted()
    {
        if (humanoid is not null && humanoid.IsAlive) humanoid.JumpUpStarted();
    }
}
