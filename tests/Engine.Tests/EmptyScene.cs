using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests;

/// <summary>A harness with one empty scene loaded, for tests that build their objects by hand.</summary>
internal static class EmptyScene
{
    public static Harness Start()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        return Harness.Create(scenes).Load("Empty");
    }
}
