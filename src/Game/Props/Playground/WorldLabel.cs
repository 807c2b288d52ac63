using Engine.UI;
using Game.Core;
using PlatformInput = Engine.Input.Input;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Props.Playground;

/// <summary>Keeps a screen label over a point of the world, hidden while the point is behind the camera.</summary>
public sealed class WorldLabel : MyBehaviour
{
    public UiRect? rect;

    public Vector3 anchor;

    public SceneCamera? camera;

    protected override void LateUpdate()
    {
        var cam = camera ?? SceneCamera.Main;
        if (rect is null || cam is null) return;
        int w = PlatformInput.ScreenWidth, h = PlatformInput.ScreenHeight;
        var screen = cam.WorldToScreenPoint(anchor, w, h);
        rect.SceneObject.SetActiveIfChanged(screen.Z > 0f);
        float ppu = Canvas.ScaleFor(w, h);
        rect.AnchoredPosition = new Vector2(screen.X / ppu, (h - screen.Y) / ppu);
    }
}
