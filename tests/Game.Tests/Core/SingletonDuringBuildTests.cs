/*
 * Loads a scene whose builder itself asks for ProgressController, then checks that later lookups
 * give that same object and that just one exists. The builder leaves its findings in captured
 * locals, so the asserts make sense only once Load has run it.
 */
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Persistence;

namespace Game.Tests.Core;

public class SingletonDuringBuildTests
{
    [Fact]
    public void A_service_first_asked_for_by_a_scene_builder_is_ready_at_once_and_made_only_once()
    {
        var r = new SceneRegistry();
        ProgressController? first = null;
        ProgressController? second = null;
        HumanoidController? player = null;
        r.Register("S", _ =>
        {
            first = ProgressController.Instance();
            first.SetGender(1);
            second = ProgressController.Instance();
            // A room that sets up its player while it builds dresses it from the stored look.
            player = HumanoidModelBuilder.Spawn("Player", System.Numerics.Vector3.Zero, isBot: false);
            // Gender 1 has to be stored before this call: the last assert expects the player to
            // report index 1 though nothing here passes it in.
            player.Initialize(null);
        });

        using var h = Harness.Create(r).Load("S");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Same(first, ProgressController.Instance());
        Assert.Single(Engine.Core.SceneObject.FindAll<ProgressController>());
        Assert.Equal(1, player!.GetGenderIndex());
    }
}
