/*
 * Checks that the camera's conversions between world, screen and viewport space undo each other
 * and agree with its field of view. Setup places a camera in an empty scene, and each test that
 * uses it disposes the returned harness when it ends. Pixels start at the top left with y growing
 * downward, while viewport coordinates run from 0 to 1 with y growing upward, so a y coordinate
 * flips between the two.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// The harness is returned with the camera because the scene has to stay alive while the camera
    /// is used. The rotation is given in degrees, and zero looks along +z.
    /// </summary>
    private static (Harness H, Camera Cam) Setup(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        var h = Harness.Create(scenes).Load("Empty");
        var cam = new SceneObject("cam").AddComponent<Camera>(c => c.FieldOfView = fov);
        cam.Transform.Position = position;
        cam.Transform.Rotation = Euler.FromEulerDegrees(euler);
        return (h, cam);
    }

    public static TheoryData<int, int, float, float, float> ScreenPoints => new()
    {
        { 1280, 720, 640, 360, 5f },
        { 1280, 720, 0, 0, 12f },
        { 1280, 720, 1279, 719, 0.5f },
        { 1280, 720, 100, 600, 40f },
        { 720, 1280, 360, 640, 5f },
        { 720, 1280, 10, 1200, 3f },
        { 720, 1280, 700, 20, 80f },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void Screen_to_world_to_screen_round_trips_at_any_window_size(int w, int h, float x, float y, float depth)
    {
        var (harness, cam) = Setup(new Vector3(1, 4, -6), new Vector3(25, 30, 0));
        using var _ = harness;
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, depth), w, h);
        var back = cam.WorldToScreenPoint(world, w, h);
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
        Assert.Equal(depth, back.Z, 2);

        // The ray through the same point passes through that world point.
        var (origin, dir) = cam.ScreenPointToRay(new Vector2(x, y), w, h);
        // Stepping the full distance along dir reaches the world point only if dir has length 1,
        // so this checks its length as well as its direction. The tolerance grows with depth:
        // 0.001 up to depth 1, 0.08 at depth 80.
        var along = origin + dir * Vector3.Distance(origin, world);
        Assert.True(Vector3.Distance(along, world) < 1e-3f * MathF.Max(1f, depth));

        // The cast keeps the aspect ratio a fraction; 1280 / 720 in whole numbers would give 1.
        var vp = cam.WorldToViewportPoint(world, w / (float)h);
        Assert.Equal(x / w, vp.X, 1e-3f);
        Assert.Equal(1f - y / h, vp.Y, 1e-3f);
        Assert.True(Vector3.Distance(cam.ViewportToWorldPoint(vp, w / (float)h), world) < 1e-3f * MathF.Max(1f, depth));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_camera_looking_along_z_sees_x_on_the_right_and_y_up_within_its_field_of_view(int w, int h)
    {
        var (harness, cam) = Setup(Vector3.Zero, Vector3.Zero, fov: 60f);
        using var _ = harness;
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10), w, h);
        Assert.Equal(w / 2f, centre.X, 2);
        Assert.Equal(h / 2f, centre.Y, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 10), w, h).X > w / 2f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 10), w, h).Y < h / 2f);

        // The vertical field of view spans the window's height exactly.
        float top = 10f * MathF.Tan(30f * MathF.PI / 180f);
        // Half of 60 degrees is 30, and tan 30 times the depth of 10 gives about 5.77 units from
        // the centre to the top edge. The half width follows from the aspect ratio: about 10.26 at
        // 1280x720 and 3.25 at 720x1280.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0, top, 10), w, h).Y, 1);
        Assert.Equal(h, cam.WorldToScreenPoint(new Vector3(0, -top, 10), w, h).Y, 1);
        Assert.Equal(w, cam.WorldToScreenPoint(new Vector3(top * w / h, 0, 10), w, h).X, 1);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -3), w, h).Z < 0f, "behind the camera");
    }

    [Fact]
    public void Screen_and_viewport_convert_both_ways()
    {
        // 320 / 1280 is 0.25, and 180 / 720 is 0.25 from the top, which becomes 0.75 from the
        // bottom.
        var vp = Camera.ScreenToViewport(new Vector2(320, 180), 1280, 720);
        Assert.Equal(new Vector2(0.25f, 0.75f), vp);
        Assert.Equal(new Vector2(320, 180), Camera.ViewportToScreen(vp, 1280, 720));
    }
}
