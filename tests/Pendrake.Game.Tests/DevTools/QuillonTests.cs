/*
 * Lets the auto-play bot play real machines and compares its counters with spins that the tests
 * record themselves from the machine's completion event. The bot is started and stopped from its
 * page in the panel or directly through its single instance, which also tells other code that it
 * is playing. A stop lets the spin under way finish, so the tests run the game until idle before
 * they compare figures. The remaining tests cover the page's sliders, the rare picture shown
 * during play, and a game without the developer option.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.DevTools.Debug;
using Pendrake.Game.Features.Draw;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.DevTools;

public sealed class QuillonTests
{
    const ulong Bet = 100;

    [Fact]
    public void Started_from_its_page_the_bot_plays_on_a_full_purse_and_its_figures_match_the_spins_it_played()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        List<Spin> played = [];
        // Subscribed before the bot starts, so that no spin escapes the test's own count.
        SlotGame.instance.SpinCompleteEvent.Subscribe(spin => played.Add(spin));
        game.OpenPage("AUTO-PLAY BOT");
        game.Click("START");
        game.RunUntil(() => played.Count >= 12, 120);
        game.Click("STOP");
        // The spin under way when STOP is pressed still completes and counts, so the figures are
        // read only after it.
        game.RunUntilIdle();
        var bot = Quillon.instance!;
        var count = played.Count;
        // Enough time for a further spin to show up, had the bot not really stopped.
        game.Run(3);

        Assert.Equal(count, played.Count);
        Assert.False(Quillon.active);
        Assert.Equal(count, bot.totalSpins);
        Assert.Equal((ulong)count * Bet, bot.totalSpend);
        Assert.Equal(played.Aggregate(0UL, (sum, spin) => sum + Play.Awarded(spin)), bot.totalEarn);
        Assert.Equal(played.Count(spin => Play.Awarded(spin) > 0), bot.winningSpins);
        Assert.Equal((float)bot.totalEarn / bot.totalSpend, bot.coinRTP);
        Assert.True(game.Shows(count.ToString()) && game.Shows(bot.coinRTP.ToString()) && game.Shows(bot.winPercentage.ToString()));
        // The lower bound proves that the purse is refilled during play. Twelve spins without a
        // win would otherwise cost 1,200 coins, while a single bet of 100 is all it may lack.
        Assert.InRange(game.Coins, Quillon.PlayingCoins - Bet, Quillon.PlayingCoins + bot.totalEarn);

        game.Click("RESET STATS");
        Assert.Equal((0, 0UL, 0UL, 0f, 0f), (bot.totalSpins, bot.totalSpend, bot.totalEarn, bot.coinRTP, bot.winPercentage));
        Assert.Equal(3, Panel.QuillonPage.Node.GetAllBelow<Label>().Count(label => label.PlainText == "0"));
        // A stop while nothing plays must not bring the cleared figures back.
        game.Click("STOP");
        Assert.Equal(0, bot.totalSpins);
    }

    /// <summary>
    /// The bot and its totals outlive a machine, so the figures are reset before the move, and the
    /// test subscribes again in the second machine.
    /// </summary>
    [Fact]
    public void Started_again_in_a_second_machine_the_bot_counts_that_machine_s_spins()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        game.OpenPage("AUTO-PLAY BOT");
        game.Click("START");
        game.RunUntil(() => Quillon.instance!.totalSpins >= 2, 120);
        StopFromThePage(game);
        game.RunUntilIdle();
        game.OpenPage("AUTO-PLAY BOT");
        game.Click("RESET STATS");
        game.ClickAndSettle("Close");
        game.ClickAndSettle("LOBBY");
        game.EnterMachine(Play.Ember);
        game.SetBet(Bet);
        List<Spin> played = [];
        SlotGame.instance.SpinCompleteEvent.Subscribe(spin => played.Add(spin));

        game.OpenPage("AUTO-PLAY BOT");
        game.Click("START");
        game.RunUntil(() => played.Count >= 3, 120);
        StopFromThePage(game);
        game.RunUntilIdle();

        Assert.Equal(played.Count, Quillon.instance!.totalSpins);
        Assert.Equal((ulong)played.Count * Bet, Quillon.instance.totalSpend);
    }

    /// <summary>
    /// The stops armed on the gameplay page wait on the machine until a spin uses them, so the
    /// bot's first spin is the one with the bonus. Two more spins show that it got through the
    /// bonus game.
    /// </summary>
    [Theory]
    [InlineData("BoomtownGulch")]
    [InlineData("Tidewater")]
    public void The_bot_plays_a_forced_bonus_game_through_and_spins_on(string machine)
    {
        using var game = Panel.InMachine(machine, Bet);
        List<Spin> played = [];
        SlotGame.instance.SpinCompleteEvent.Subscribe(spin => played.Add(spin));
        game.OpenPage("GAMEPLAY");
        game.Click("BONUS");
        game.Click("BACK");
        game.Run(0.5f);
        game.Click("AUTO-PLAY BOT");
        game.Run(0.5f);
        game.Click("START");
        game.RunUntil(() => played.Count >= 3, 300);
        StopFromThePage(game);
        game.RunUntilIdle();

        // Without this the test could pass on spins that never met a bonus game.
        Assert.True(Play.HasBonus(played[0]));
        Assert.Equal(played.Count, Quillon.instance!.totalSpins);
    }

    /// <summary>The panel gives way to the popups of a spin, so it is opened again when need be, as from its corner button.</summary>
    static void StopFromThePage(GameDriver game)
    {
        if (!game.CanClick("STOP"))
        {
            DebugPopup.open(panel => panel.openQuillon());
            game.Run(0.5f);
        }
        game.Click("STOP");
    }

    [Fact]
    public void The_page_sets_the_time_scale_as_its_slider_stands_and_the_panel_see_through()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        game.OpenPage("AUTO-PLAY BOT");
        var page = Panel.QuillonPage;
        // Both sliders are told apart by their order on the page: time scale first, transparency
        // last.
        var (timeScale, alpha) = (page.Node.GetAllBelow<Slider>().First(), page.Node.GetAllBelow<Slider>().Last());
        Assert.Equal(1, timeScale.Value);

        timeScale.Value = 0.5f;
        alpha.Value = 0.4f;

        Assert.Equal(0.5f, Time.Scale);
        Assert.Equal(0.4f, game.The<DebugPopup>().canvasGroup.Alpha);
        timeScale.Value = 1;
    }

    [Fact]
    public void While_the_bot_plays_a_rare_picture_always_shows_and_is_not_logged()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        // Builds the component with its two pictures, the rare one hidden at first, and returns
        // the rare one. The component makes its choice as it is added, so the bot's state at the
        // time of the call decides what shows.
        Node Lay(out Node usual)
        {
            var rare = new Node("Rare").Hidden();
            usual = new Node("Usual");
            new Node("Egg").Add(usual, rare).With(new LagomorphOfApril
            {
                easterEggActive = true, easterEggImage = rare, imageToReplace = usual, analyticsString = "seen",
            });
            return rare;
        }

        Quillon.instance!.StartPlaying();
        var rare = Lay(out var usual);
        // Stopped only after the picture was laid, and the rare one has to stay shown from then
        // on.
        Quillon.instance.StopPlaying();
        game.RunUntilIdle();

        Assert.True(rare.Active);
        Assert.False(usual.Active);
        Assert.Empty(game.AnalyticsEvents("easter_egg"));
        // With the bot stopped, a second one laid the same way keeps its rare picture hidden.
        Assert.False(Lay(out _).Active);
    }

    /// <summary>
    /// The flag is read without an instance, so code that asks whether the bot plays need not check
    /// for one first.
    /// </summary>
    [Fact]
    public void Without_the_development_option_there_is_no_bot_and_its_flag_reads_off()
    {
        using var game = GameDriver.InMachine(Play.Cherry, bet: Bet);

        Assert.Null(Quillon.instance);
        Assert.False(Quillon.active);
        Assert.False(game.CanClick("DebugButton"));
    }
}
