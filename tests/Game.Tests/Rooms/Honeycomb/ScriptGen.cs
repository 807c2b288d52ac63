/*
 * Writes input scripts for the honeycomb room to /tmp/hc: one tracing each of the four shapes and
 * one scribbling across a cookie. It opens and starts a room merely to turn tins and shape points
 * into screen positions; the scripts themselves are not played and nothing is asserted. Beside the
 * scripts it saves the frame counts and the start and tin positions.
 */
using System.Numerics;
using System.Text;
using Engine.UI;
using Game.Rooms.Honeycomb;
namespace Game.Tests.Rooms.Honeycomb;
public class ScriptGen
{
    [Fact]
    public void Gen()
    {
        using var room = HoneycombRoom.Open();
        // Taken before the click, while the room still waits to be started.
        var start = Engine.Core.SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == "Start Button").SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        room.ClickStart();
        var tin = room.ScreenOf(room.Game.sots[1].Transform.Position);
        var pose = room.Game.targetPosSot!;
        Directory.CreateDirectory("/tmp/hc");
        for (int s = 0; s < 4; s++)
        {
            var shape = room.Game.sotsInfo[s];
            // cookie placed at pose: compute with cookie transform (inactive but transform valid)
            var sb = new StringBuilder("[\n");
            int f = 10;
            // Writes one event with a trailing comma, and with whole-pixel coordinates when a
            // point is given. The closing mouseUp is appended by hand because the last JSON
            // element must have no comma.
            void Ev(int frame, string type, Vector2? p = null) => sb.Append(p is { } q ? $"{{\"frame\":{frame},\"type\":\"{type}\",\"x\":{q.X:0},\"y\":{q.Y:0}}},\n" : $"{{\"frame\":{frame},\"type\":\"{type}\"}},\n");
            Ev(f, "mouseMove", start); Ev(f + 1, "mouseDown"); Ev(f + 3, "mouseUp");
            Ev(30, "mouseMove", tin); Ev(31, "mouseDown"); Ev(33, "mouseUp");
            var path = CookieShapes.All[s].Resample(0.025f);
            // The tap ends at frame 33, which leaves 57 frames for the tin to arrive and open
            // before the needle is placed.
            f = 90;
            Ev(f, "mouseMove", room.ScreenOfShapePoint(shape, path[0])); Ev(f + 1, "mouseDown");
            f += 2;
            // One point per frame. The first two points come again at the end, so the trace closes
            // the loop and overlaps its start.
            foreach (var p in path.Skip(1).Append(path[0]).Append(path[1]))
            {
                Ev(f, "mouseMove", room.ScreenOfShapePoint(shape, p));
                f += 1;
            }
            sb.Append($"{{\"frame\":{f + 1},\"type\":\"mouseUp\"}}\n]\n");
            File.WriteAllText($"/tmp/hc/win{s}.json", sb.ToString());
            // The same number as the frame of the final mouseUp.
            File.WriteAllText($"/tmp/hc/frames{s}.txt", (f + 1).ToString());
        }
        // scribble: zig-zag across the cookie
        {
            // This shape just places the points on a cookie; the scribble does not follow its
            // line.
            var shape = room.Game.sotsInfo[0];
            var sb = new StringBuilder("[\n");
            void Ev(int frame, string type, Vector2? p = null) => sb.Append(p is { } q ? $"{{\"frame\":{frame},\"type\":\"{type}\",\"x\":{q.X:0},\"y\":{q.Y:0}}},\n" : $"{{\"frame\":{frame},\"type\":\"{type}\"}},\n");
            Ev(10, "mouseMove", start); Ev(11, "mouseDown"); Ev(13, "mouseUp");
            Ev(30, "mouseMove", tin); Ev(31, "mouseDown"); Ev(33, "mouseUp");
            int f = 90;
            Ev(f, "mouseMove", room.ScreenOfShapePoint(shape, new Vector2(-0.8f, 0.3f))); Ev(f + 1, "mouseDown");
            f += 2;
            for (int k = 0; k < 160; k++)
            {
                float t = k / 160f;
                // Sweeps x from -0.8 to almost 0.8 while y swings between -0.6 and 0.6. The sine
                // covers about 40 radians, a little over six waves; at k = 80, t is 0.5 and x is
                // 0.
                var p = new Vector2(-0.8f + 1.6f * t, 0.6f * MathF.Sin(t * 40f));
                Ev(f++, "mouseMove", room.ScreenOfShapePoint(shape, p));
            }
            sb.Append($"{{\"frame\":{f + 1},\"type\":\"mouseUp\"}}\n]\n");
            File.WriteAllText("/tmp/hc/lose.json", sb.ToString());
        }
        File.WriteAllText("/tmp/hc/info.txt", $"start {start} tin {tin}");
    }
}
