/*
 * Plays the sniper room from the start click to the end of its second red light and, while the
 * harness steps, projects a foot and a head point of each runner onto a 1280 by 720 screen. Points
 * beyond the margins are gathered as text instead of failing at once, so one run reports all the
 * misses, and the test passes only if that list stays empty.
 */
using System.Numerics;
using Engine.Input;
using Game.Character;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Tests.Rooms.Sniper;

public class SniperSideViewTests
{
    /// <summary>The part of the screen clear of the HUD along the top, the view buttons and the advert along the bottom, and the edges.</summary>
    private const float Left = 80, Right = 1200, Top = 120, Bottom = 565;

    [Fact]
    public void The_side_view_holds_every_runner_well_inside_the_frame_from_the_start_through_the_second_red_light()
    {
        using var r = SniperRoom.Open().ClickStart();
        r.H.TapKey(Key.E);
        Assert.Equal(1, r.Room.cameraIndex);
        var outside = new List<string>();
        bool Check(string when)
        {
            foreach (var runner in r.Runners)
            {
                var feet = OnScreen(runner.Transform.Position);
                var head = OnScreen(runner.Transform.Position + new Vector3(0f, 1.8f, 0f));
                if (MathF.Min(feet.X, head.X) < Left || MathF.Max(feet.X, head.X) > Right || head.Y < Top || feet.Y > Bottom)
                    outside.Add($"{when}: {runner.SceneObject.Name} at {runner.Transform.Position} shows head {head}, feet {feet}");
            }

            // The constant false keeps the scan from ending a wait: in Check(...) || isRedLight
            // the left side runs at each poll and the right side alone decides when the phase is
            // over.
            return false;
        }

        r.H.Until(() => Check("green") || r.Doll.isRedLight, 900, "the first red light");
        r.H.Until(() => Check("red") || !r.Doll.isRedLight, 600, "the green light");
        r.H.Until(() => Check("green") || r.Doll.isRedLight, 900, "the second red light");
        r.H.Until(() => Check("red") || !r.Doll.isRedLight, 600, "the green light");
        Assert.Empty(outside);
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = SceneCamera.Main!.WorldToScreenPoint(world, 1280, 720);
        return new Vector2(p.X, p.Y);
    }
}
