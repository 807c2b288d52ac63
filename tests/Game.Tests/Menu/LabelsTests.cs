/*
 * Checks that the coin, level and translated labels show current values when they appear, follow
 * changes while visible, and catch up after being hidden. Each test builds its labels on a fresh
 * harness, changes progress through the shared ProgressController or sets the language, and reads
 * the label text back.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Menu.Labels;
using Game.Persistence;

namespace Game.Tests.Menu;

public class LabelsTests
{
    /// <summary>
    /// The caller owns the returned harness and must dispose it, which the tests do with a using on
    /// the discard-like names.
    /// </summary>
    private static (Harness H, Label Coins, Label Level) Labels()
    {
        var h = Harness.Create();
        var canvas = UiBuilder.Canvas();
        var coins = UiBuilder.Label(canvas, "", name: "Coins");
        coins.SceneObject.AddComponent<CoinsInfoShower>(c => c.coinsLabel = coins);
        var level = UiBuilder.Label(canvas, "", name: "Level");
        level.SceneObject.AddComponent<LvlInfoShower>(c => c.lvlLabel = level);
        // One frame runs before the labels are handed over, so the tests start from labels that
        // are already filled.
        h.Step();
        return (h, coins, level);
    }

    [Fact]
    public void A_new_player_sees_five_coins_and_level_one_and_the_labels_follow_every_change()
    {
        var (h, coins, level) = Labels();
        using var _ = h;
        Assert.Equal("5", coins.Text);
        Assert.Equal("1", level.Text);

        var progress = ProgressController.Instance();
        progress.AddCoins(120);
        // The expected coins are read back from the controller, so the check holds whatever
        // completing a level pays.
        progress.CompleteLevel("RoomA", "00:42");
        Assert.Equal(progress.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture), coins.Text);
        Assert.Equal("2", level.Text);
        // Spending the whole balance covers the lower edge: the label must read 0, not go blank.
        progress.SpendCoins(progress.GetCoins());
        Assert.Equal("0", coins.Text);
    }

    [Fact]
    public void A_hidden_label_shows_the_new_values_once_it_is_shown_again()
    {
        var (h, coins, level) = Labels();
        using var _ = h;
        coins.SceneObject.SetActive(false);
        level.SceneObject.SetActive(false);
        ProgressController.Instance().AddCoins(10);
        ProgressController.Instance().AddLevels(3);
        // The controller already holds 15 here; the hidden label keeps its old text.
        Assert.Equal("5", coins.Text);

        coins.SceneObject.SetActive(true);
        level.SceneObject.SetActive(true);
        // 5 + 10 coins and level 1 + 3, picked up on showing alone, with no further change to
        // progress.
        Assert.Equal("15", coins.Text);
        Assert.Equal("4", level.Text);
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        var (h, coins, _) = Labels();
        using var __ = h;
        SceneObject.Destroy(coins.SceneObject);
        h.Step();
        ProgressController.Instance().AddCoins(1);
        // The local reference still lets the text be read after the object is destroyed.
        Assert.Equal("5", coins.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Play")]
    [InlineData(SystemLanguage.Russian, "Играть")]
    public void A_translated_label_shows_the_text_of_the_system_language_each_time_it_is_shown(SystemLanguage language, string expected)
    {
        using var h = Harness.Create();
        h.Host.App.Language = language;
        var label = UiBuilder.Label(UiBuilder.Canvas(), "placeholder");
        label.SceneObject.AddComponent<GameTranslator>(t =>
        {
            t.ru = "Играть";
            t.en = "Play";
        });
        h.Step();
        Assert.Equal(expected, label.Text);

        // The overwritten text proves that showing the label writes the translation again, and not
        // that the old text merely remained.
        label.Text = "changed";
        label.SceneObject.SetActive(false);
        label.SceneObject.SetActive(true);
        Assert.Equal(expected, label.Text);
    }
}
