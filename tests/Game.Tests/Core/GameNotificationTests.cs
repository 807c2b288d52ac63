/*
 * Checks the on-screen message: its fade curve, its text and colour, how it ends, how it restarts
 * and which notification is current. Notice builds one in an empty scene with two TextProbe
 * objects in place of the label and image, and sets frames to 0.05 s so that times are whole
 * numbers of frames. AlphaAt is tested on its own as a plain function of time; the other tests
 * step frames and read the probes.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class GameNotificationTests
{
    private static (Harness H, GameNotification N, TextProbe Label, TextProbe Image) Notice()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        var h = Harness.Create(scenes).Load("Empty");
        ((FixedClock)h.Host.Clock).FrameSeconds = 0.05f;
        var label = new TextProbe();
        var image = new TextProbe();
        var n = new SceneObject("Notification").AddComponent<GameNotification>(g =>
        {
            g.notificationLabel = label;
            g.lightUi = image;
        });
        return (h, n, label, image);
    }

    /// <summary>
    /// Full at 0.25 s, still full at 1.2, half at 1.5 and gone at 1.75. Times before the start or
    /// after the end give 0 rather than running outside 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.5f)]
    [InlineData(0.25f, 1f)]
    [InlineData(1.2f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(1.75f, 0f)]
    [InlineData(5f, 0f)]
    public void A_show_fades_in_holds_and_fades_out(float t, float alpha)
    {
        Assert.Equal(alpha, GameNotification.AlphaAt(t), 4);
    }

    [Fact]
    public void Showing_sets_the_text_and_tints_label_and_image_with_the_faded_colour()
    {
        var (h, n, label, image) = Notice();
        using var _ = h;

        n.ShowNotification("Go!", Color.Green);

        Assert.Equal("Go!", label.Text);
        Assert.True(n.IsShowing);
        // Showing applies the first frame of the fade at once, so the message starts invisible
        // instead of flashing up at full strength.
        Assert.Equal(Color.Green.WithAlpha(0f), label.Color);
        Assert.Equal(label.Color, image.Color);

        // 10 frames of 0.05 s are 0.5 s, inside the stretch where the message is held at full
        // strength.
        h.Step(10);
        Assert.Equal(1f, n.Alpha, 4);
        Assert.Equal(Color.Green, label.Color);
        Assert.Equal(GameNotification.RisePixels, n.Offset);
    }

    [Fact]
    public void The_message_is_gone_when_the_show_ends()
    {
        var (h, n, label, image) = Notice();
        using var _ = h;
        n.ShowNotification("Hit!", Color.Red);

        // Stops 0.1 s, or two frames, before the end, where the fade-out is under way but not
        // finished; the three frames below then pass the end.
        h.StepSeconds(GameNotification.ShowSeconds - 0.1f);
        Assert.True(n.IsShowing);
        Assert.InRange(label.Color.A, 0.01f, 0.99f);

        h.Step(3);
        Assert.False(n.IsShowing);
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(0f, n.Offset);
    }

    [Fact]
    public void A_new_message_during_a_show_starts_the_show_over()
    {
        var (h, n, label, _) = Notice();
        using var __ = h;
        n.ShowNotification("one", Color.Red);
        h.StepSeconds(1.5f);

        n.ShowNotification("two", Color.Blue);
        Assert.Equal(0f, n.Alpha);
        // 3 s have passed since "one", long after its show would have ended. Half alpha here is
        // the value for 1.5 s, which proves the clock restarted with "two".
        h.StepSeconds(1.5f);

        Assert.True(n.IsShowing);
        Assert.Equal("two", label.Text);
        // Alpha is zeroed on both sides so that this compares the hue alone; the fade is checked
        // on the next line.
        Assert.Equal(Color.Blue with { A = 0 }, label.Color with { A = 0 });
        Assert.Equal(0.5f, label.Color.A, 2);
    }

    [Fact]
    public void The_last_created_notification_is_current_until_another_makes_itself_current()
    {
        var (h, first, _, _) = Notice();
        using var _ = h;
        // Being created is enough to take over as current, with no call to MakeCurrent.
        var second = new SceneObject("Other").AddComponent<GameNotification>();
        Assert.Same(second, GameNotification.instance);

        first.MakeCurrent();

        Assert.Same(first, GameNotification.instance);
    }
}
