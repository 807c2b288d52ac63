/*
 * Loads the effects gallery scene, runs it for six seconds, and checks that sample items are in
 * use and sample effects are still playing.
 */
using Engine.Core;
using Engine.Testing;
using Game.Core;
using Game.Props;
using Game.Props.Vfx;

namespace Game.Tests.Props;

public class EffectsGallerySceneTests
{
    [Fact]
    public void The_gallery_builds_shows_every_item_and_keeps_its_effects_going()
    {
        using var log = new LogCapture();
        using var h = Harness.Create(GameScenes.CreateRegistry()).Load(EffectsGalleryScene.Name);
        h.StepSeconds(6f);
        var manager = InGameResourcesManager.instance!;
        Assert.Contains(manager.pool, e => e.path == "PlayerItems/Crown" && !e.isFree);
        Assert.Contains(manager.pool, e => e.path == "Weapons/Axe1_weapon" && !e.isFree);
        var playing = SceneObject.FindAll<VFXContainer>();
        Assert.Contains(playing, c => c.SceneObject.Name == "Confetti_effect");
        Assert.Contains(playing, c => c.SceneObject.Name == "GlassCrash_effect");
        // The log was opened before the scene was loaded, so a warning or error during the build
        // also fails the test.
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }
}
