/*
 * Checks the animator's parameter store: defaults, reads after writes, undeclared names, writes of
 * the wrong kind, and an animator with no controller. Most tests use the arm from ArmModel, whose
 * controller declares the names and defaults expected here. The empty scene is started first
 * because the objects are built into the active scene.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class AnimatorParameterTests
{
    [Fact]
    public void Declared_parameters_start_at_their_defaults_and_read_back_what_was_set()
    {
        using var h = EmptyScene.Start();
        var animator = ArmModel.Build().GetComponent<Animator>()!;
        Assert.Equal(1f, animator.GetFloat("speedModif"));
        Assert.False(animator.GetBool("raised"));

        animator.SetFloat("runSpeed", 0.7f);
        animator.SetBool("raised", true);
        // speedModif is declared as a float, so an integer write to it has to read back as 2f.
        animator.SetInteger("speedModif", 2);
        Assert.Equal(0.7f, animator.GetFloat("runSpeed"));
        Assert.True(animator.GetBool("raised"));
        Assert.Equal(2f, animator.GetFloat("speedModif"));
    }

    [Fact]
    public void Unknown_parameters_read_as_zero_and_writing_one_warns_once()
    {
        using var h = EmptyScene.Start();
        var animator = ArmModel.Build().GetComponent<Animator>()!;
        // Reading an undeclared name must not warn: the single warning counted below has to come
        // from the two writes, which still store their value.
        using var log = new LogCapture();
        Assert.Equal(0f, animator.GetFloat("nope"));
        Assert.False(animator.GetBool("nope"));
        animator.SetFloat("jumpSpeedModif", 2.5f);
        animator.SetFloat("jumpSpeedModif", 2.5f);
        Assert.Single(log.Warnings);
        Assert.Equal(2.5f, animator.GetFloat("jumpSpeedModif"));
    }

    [Theory]
    [InlineData("raised")]
    [InlineData("reach")]
    public void Writing_a_parameter_as_the_wrong_kind_is_ignored(string name)
    {
        using var h = EmptyScene.Start();
        var animator = ArmModel.Build().GetComponent<Animator>()!;
        // "raised" is a bool and "reach" a trigger, so a float write must leave both unset.
        animator.SetFloat(name, 5f);
        Assert.False(animator.GetBool(name));
    }

    [Fact]
    public void An_animator_without_a_controller_still_keeps_parameters()
    {
        using var h = EmptyScene.Start();
        var animator = new SceneObject("bare").AddComponent<Animator>();
        animator.SetFloat("runSpeed", 0.04f);
        animator.SetTrigger("Jump");
        // With no transitions to consume it, the trigger must outlast several frames.
        h.Step(3);
        Assert.Equal(0.04f, animator.GetFloat("runSpeed"));
        Assert.True(animator.IsTriggerSet("Jump"));
        Assert.Equal(string.Empty, animator.GetCurrentStateInfo().Name);
    }
}
