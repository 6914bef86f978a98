/*
 * Drives a lobby and checks when its top and bottom bars are shown, how the balance counts, how
 * coin bursts scale and how a level-up is displayed. xUnit builds a new instance per test, so each
 * has its own driver, and the constructor lets the lobby settle for two seconds. A test then
 * changes the game through static instances such as UserInfo.instance or by clicks, runs game
 * time, and reads the outcome from the node tree.
 */
namespace Pendrake.Game.Tests.Lobby.Bars;

public sealed class BarTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();

    public BarTests() => game.Run(2);

    (bool Top, bool Bottom) BarsIn => (IsIn(TopNav.Instance!), IsIn(BottomNav.Instance!));

    /// <summary>
    /// Read from the label instead of the user's coins, so it gives the number in mid-count; Single
    /// throws if the display holds any other label.
    /// </summary>
    string Balance => game.The<CreditsDisplay>().Node.GetAllBelow<Label>().Single().Text;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_bars_make_way_for_a_lobby_popup_as_its_kind_demands_and_return_after_it()
    {
        (Action Open, (bool, bool) Bars)[] cases =
        [
            (SettingsPopup.showSettings, (true, true)),
            (AltEntryPopup.open, (false, false)),
            (() => RewardPopup.open(100, 0, null), (true, false)),
        ];
        foreach (var (open, bars) in cases)
        {
            open();
            game.Run(1.5f);
            Assert.Equal(bars, BarsIn);
            // Closing the popup and seeing both bars back keeps one case from deciding the next.
            PopupManager.instance.closeAll();
            game.Run(1);
            Assert.Equal((true, true), BarsIn);
        }
    }

    [Fact]
    public void A_machine_keeps_the_top_bar_and_hides_the_rest_also_after_a_soft_restart_inside_one()
    {
        game.EnterMachine("CherryParlor");
        // Resets with the machine still open; the second entry below then shows that bars and
        // background work as before.
        MainGame.instance.resetGame();
        game.RunToLobby();
        Assert.True(game.The<Background>().IsRunning);

        game.EnterMachine("CherryParlor");
        // In the lobby this popup sends both bars away, but inside a machine the top bar has to
        // stay.
        AltEntryPopup.open();
        game.Run(1);
        Assert.Equal(((true, false), false), (BarsIn, game.The<Background>().IsRunning));
        game.ClickAndSettle("Close");
        game.Screenshot("bars-machine");
        game.ClickAndSettle("LOBBY");
        Assert.Equal(((true, true), true), (BarsIn, game.The<Background>().IsRunning));
    }

    [Theory]
    [InlineData(0, 1, 4.5)]
    [InlineData(600_000, 30_000_000, 2.6)]
    [InlineData(12_000_000, 9e9, 5.5)]
    public void In_a_machine_the_count_lasts_by_the_gain_and_the_bet(ulong bet, float gain, double seconds)
    {
        game.EnterMachine("CherryParlor");
        SlotGame.instance.CurrentBet = bet;
        // The method takes the new total, not the gain, hence the sum.
        Assert.Equal(seconds, game.The<CreditsDisplay>().getDisplayTime(game.Coins + gain), 0.01);
    }

    [Fact]
    public void Disabled_buttons_do_not_act()
    {
        BottomNav.Instance!.disableButtons(true);
        game.Click(game.The<SettingsButton>());
        Assert.Empty(PopupManager.instance.openPopups);
    }

    /// <summary>
    /// Neighbouring amounts pin a step: 9,999 still gives 30 large and 7 small coins, while 10,000
    /// gives 40 and 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(499, 5, 2)]
    [InlineData(999, 10, 4)]
    [InlineData(1_250, 10, 5)]
    [InlineData(9_999, 30, 7)]
    [InlineData(10_000, 40, 8)]
    public void A_burst_grows_with_its_amount(ulong amount, ulong large, ulong small) =>
        Assert.Equal((large, small), TopNav.CoinsInBurst(amount));

    [Fact]
    public void The_balance_rises_over_an_open_popup_while_coins_fly_to_it_and_goes_back_under_it_when_they_have_landed()
    {
        SettingsPopup.showSettings();
        game.Run(1.5f);
        var bar = TopNav.Instance!;
        bar.ShowCoinPlosion(bar, 10_000);
        game.Run(1);
        // Any order but InPlace means the balance has been lifted out of its usual layer.
        Assert.NotEqual(Canvas.InPlace, bar.balanceCanvas.SortOrder);

        // Flight time depends on the number of large coins, 40 for this amount, so the wait is
        // computed from the same burst.
        game.Run(ParticlePlosions.FlightSeconds(TopNav.CoinsInBurst(10_000).Large));
        Assert.Equal(Canvas.InPlace, bar.balanceCanvas.SortOrder);
        // The popup is still open, so it was the landing and not a closed popup that put the
        // balance back.
        Assert.True(PopupManager.instance.isAnyGamePopupOpenAndActive);
    }

    [Fact]
    public void The_balance_counts_up_to_a_gain_jumps_ahead_for_the_next_and_drops_at_once()
    {
        var user = UserInfo.instance;
        // Zero gives the count a known start; 0.9 seconds into 1,800,000 the label should then
        // stand near 900,000.
        user.Coins = 0;
        user.Coins = 1_800_000;
        game.Run(0.9f);
        Assert.InRange(double.Parse(Balance), 850_000, 950_000);
        user.Coins = 2_000_000;
        // No time runs between the assignment and this check, so the label must have jumped to the
        // end of the unfinished count.
        Assert.Equal("1,800,000", Balance);
        user.Coins = 1_900_000;
        Assert.Equal("1,900,000", Balance);
        // Two more seconds show that the count towards 2,000,000 was dropped and does not resume.
        game.Run(2);
        Assert.Equal("1,900,000", Balance);
    }

    [Fact]
    public void Experience_fills_the_bar_and_a_new_level_shows_what_it_pays()
    {
        var (user, display) = (UserInfo.instance, TopNav.Instance!.levelDisplay);
        user.Experience = user.requiredXp / 2;
        game.Run(2);
        Assert.Equal(0.5f, display.fill, 0.02);
        game.Screenshot("bars");

        // Taken before the level-up, so that the later difference is the bonus paid.
        var coins = user.Coins;
        // Lands a quarter of the way into level 2. With thresholds of 100 and 300 this would be
        // 100 + 200 / 4 = 150, and the bar must read 0.25 because it measures from the level's own
        // start.
        user.Experience = user.requiredXp + (user.requiredXpByLevel(3) - user.requiredXp) / 4;
        user.checkLevelUp(null);
        game.Run(1.1f);
        game.Screenshot("bars-level-up");
        Assert.True(game.Shows("LEVEL UP!") && game.Shows($"+{user.Coins - coins:n0}"));
        Assert.Contains("level_up", game.Sounds, StringComparer.OrdinalIgnoreCase);
        game.Run(2);
        Assert.True(game.Shows("level: 2") && !game.Shows("LEVEL BONUS"));
        Assert.Equal(0.25f, display.fill, 0.02);
    }

    [Fact]
    public void The_level_up_panels_words_stand_clear_of_each_other()
    {
        var user = UserInfo.instance;
        user.Experience = user.requiredXp;
        user.checkLevelUp(null);
        game.Run(1.1f);
        var texts = TopNav.Instance!.levelDisplay.Node.GetAllBelow<Label>()
            .Where(label => GameDriver.IsShown(label.Node) && label.PlainText.Length > 0)
            .Select(label => (label.PlainText, Ink: InkOf(label))).ToList();

        // Without a minimum the overlap check would pass on a panel that shows nothing.
        Assert.True(texts.Count >= 4, string.Join(" | ", texts));
        // Skipping the first i + 1 labels compares each pair once and no label with itself.
        var touching = texts.SelectMany((a, i) => texts.Skip(i + 1).Where(b => Overlaps(a.Ink, b.Ink))
            .Select(b => $"{a.PlainText} {a.Ink} and {b.PlainText} {b.Ink}"));
        Assert.True(!touching.Any(), string.Join("\n", touching));
    }

    /// <summary>Where the label's letters stand on the screen, by its alignment in its rectangle.</summary>
    static Rect InkOf(Label label)
    {
        var (bounds, size) = (label.Node.WorldBounds, label.TextSize);
        // Alignment shares out the spare room: a text 80 wide in bounds of 200, aligned at 0.5,
        // starts 60 from the minimum edge.
        var min = bounds.Min + (bounds.Size - size) * label.Alignment;
        return new Rect(min, min + size);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    static bool Overlaps(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    static bool IsIn(NavBar bar) => GameDriver.IsShown(bar._mainContainer);
}
