using Game.Menu.NewYear;

namespace Game.Tests.Menu;

public class MenuAllocationTests
{
    public static TheoryData<string> Screens => new() { "main", "seasons", "gender question" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_settled_menu_screen_allocates_nothing_frame_after_frame(string screen)
    {
        using var f = new MenuFixture(gender: screen == "gender question" ? null : 0, shippedCatalogue: true);
        if (screen == "seasons") f.OpenSeasons();

        // Long enough for the New Year button's wiggle, which comes round every few seconds, to play twice.
        int frames = (int)(NewYearButton.IntervalSeconds * 60 * 2) + 30;
        f.Step(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
