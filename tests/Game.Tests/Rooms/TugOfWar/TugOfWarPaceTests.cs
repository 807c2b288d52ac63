using Game.Rooms.TugOfWar;

namespace Game.Tests.Rooms.TugOfWar;

/// <summary>How long the pull lasts: long enough to be a contest, short enough that doing nothing loses soon.</summary>
public class TugOfWarPaceTests
{
    [Fact]
    public void A_player_who_never_taps_holds_out_a_few_seconds_and_then_loses()
    {
        using var f = new TugOfWarFixture().StartPull();
        float start = Engine.Core.Time.GameTime;
        f.H.Until(() => f.Room.myTeamFell, 60 * 10, "the player's side to cross the line");
        float lasted = Engine.Core.Time.GameTime - start;
        Assert.InRange(lasted, 3f, 5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Taps_timed_on_the_middle_win_after_several_greats_even_from_a_late_start(float idleSeconds)
    {
        using var f = new TugOfWarFixture().StartPull();
        float start = Engine.Core.Time.GameTime;
        float lastTap = float.NegativeInfinity;
        f.H.Until(() =>
        {
            // As a person plays: a tap as the marker passes the middle, never two within a short reaction time.
            float now = Engine.Core.Time.GameTime;
            bool near = TugOfWarRules.DistanceFromMiddle(f.Room.TimingSlider!.Value) < 0.03f;
            if (now - start >= idleSeconds && near && now - lastTap > 0.3f)
            {
                f.Tap();
                lastTap = now;
            }

            return f.Room.enemyFell || f.Room.myTeamFell;
        }, 60 * 15, "one side to cross the line");
        Assert.True(f.Room.enemyFell, "the well-timed player wins");
        Assert.True(f.Room.greatCount > 3, $"a win takes more than a few lucky taps, it took {f.Room.greatCount}");
    }
}
