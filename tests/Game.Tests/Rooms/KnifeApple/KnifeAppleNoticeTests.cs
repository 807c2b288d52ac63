/*
 * Plays a winning round and checks at each poll that the visible notification does not cover the
 * volunteer. The check rides inside the wait conditions: Clear records an overlap in a shared list
 * and returns false, so it cannot end a wait itself, and the list is asserted empty at the end.
 * VolunteerOnScreen rebuilds the box from the bones at each check, because the camera glides
 * during the round.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Rooms.KnifeApple;

namespace Game.Tests.Rooms.KnifeApple;

public class KnifeAppleNoticeTests
{
    // The man (seed 1) and the woman (seed 3) stand at different heights.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void No_notice_covers_the_volunteer_from_the_glide_to_the_throwing_line_until_the_win_card(int seed)
    {
        using var r = KnifeAppleRoom.Open(seed);
        var notice = SceneObject.FindAll<UiRect>().First(x => x.SceneObject.Name == "Notification");
        var shown = new List<string>();
        bool Clear()
        {
            if (GameNotification.instance is { Alpha: > 0f })
            {
                var body = VolunteerOnScreen(r);
                var overlap = notice.ScreenRect.Intersect(body);
                // An intersection without width or height, such as a shared edge, does not count
                // as covering.
                if (overlap.Width > 0 && overlap.Height > 0) shown.Add($"{r.State}: notice {notice.ScreenRect} over the volunteer {body}");
            }

            return false;
        }

        r.H.ClickAt(r.ButtonCentre("Start Button"));
        // Clear() stands first so that it runs at each poll; behind a true condition, || would
        // skip it.
        r.H.Until(() => Clear() || (r.State == RoomState.Play && Vector3.Distance(r.Camera.Transform.Position, KnifeAppleScene.ThrowPosition) < 0.005f), 600, "the throwing line");
        foreach (var apple in r.Apples)
        {
            r.AimAt(apple.Transform.Position).Throw();
            r.H.Until(() => Clear() || apple.dead, 60, "the apple to be split");
        }

        r.H.Until(() => Clear() || r.IsShown("Win Panel"), 240, "the Win panel");
        // Keeps checking past the Win panel until the notice has faded out.
        r.H.Until(() => Clear() || GameNotification.instance is not { Alpha: > 0f }, 240, "the notice to fade");
        Assert.Empty(shown);
    }

    /// <summary>The box on screen around the volunteer's head, hands and feet, with room for the head and the suit's width.</summary>
    private static UiScreenRect VolunteerOnScreen(KnifeAppleRoom r)
    {
        string spine = HumanoidBones.Hips + "/" + HumanoidBones.Spine;
        var head = r.Bone(spine + "/" + HumanoidBones.Head).Position;
        Vector3[] points =
        [
            head + new Vector3(0f, 0.32f, 0f), head + new Vector3(-0.25f, 0f, 0f), head + new Vector3(0.25f, 0f, 0f),
            r.Bone(spine).Position + new Vector3(-0.3f, 0f, 0f), r.Bone(spine).Position + new Vector3(0.3f, 0f, 0f),
            r.Person.Transform.Position,
        ];
        // The corners start inverted, so the first point replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var s = r.ScreenOf(p);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }

        return new UiScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
