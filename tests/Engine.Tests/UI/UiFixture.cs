using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A harness with an empty scene and one canvas, plus helpers to press, drag and draw.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Ui", _ => { });
        H = Harness.Create(scenes).Load("Ui");
        Resize(width, height);
        Canvas = UiBuilder.Canvas();
    }

    public Harness H { get; }

    public Canvas Canvas { get; }

    public void Resize(int width, int height)
    {
        H.Input.ScreenWidth = width;
        H.Input.ScreenHeight = height;
        H.Step();
    }

    /// <summary>Presses at one point, moves through the others a frame each, and releases at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        H.Input.MouseMove(points[0]);
        H.Step();
        H.Input.MouseDown();
        H.Step();
        for (int i = 1; i < points.Length; i++)
        {
            H.Input.MouseMove(points[i]);
            H.Step();
        }

        H.Input.MouseUp();
        H.Step();
    }

    public List<DrawCommand2D> Draw()
    {
        var list = new DrawList2D();
        H.Host.EmitOverlays(list, H.Input.ScreenWidth, H.Input.ScreenHeight);
        return list.Commands.ToList();
    }

    public void Dispose() => H.Dispose();
}
