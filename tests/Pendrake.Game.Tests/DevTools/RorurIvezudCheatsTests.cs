/*
 * Checks that the bingo table's cheats show only with the developer tools on, and that a chosen
 * cheat rigs a single round. Table spawns the managers, runs the event and initialises its content
 * on a bench, and both tests start from what it returns. The first test arms a cheat through the
 * buttons, plays a round to CHEST_AWARDING and reads the first card's daubs and the cheat state.
 * The caller owns the returned game and has to dispose it.
 */
using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Tests.Events;
using Pendrake.Game.Tests.Events.Bingo;
using Pendrake.Platform.Services;
using InitState = Pendrake.Game.Events.Model.EventContent.InitState;

namespace Pendrake.Game.Tests.DevTools;

public sealed class RorurIvezudCheatsTests
{
    /// <summary>The bingo content on a bench, as the event's tests set it up, started with or without the developer tools.</summary>
    static (GameDriver game, RorurIvezudEvent content) Table(bool dev)
    {
        var game = GameDriver.OnBench(new GameSetup { Options = new LaunchOptions { Dev = dev } });
        new EventManager().Spawn();
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        game.Step(2);
        var running = RorurIvezudEvents.Run(RorurIvezudEvents.Payload());
        RorurIvezudEvents.Progress.firstTimePlayer = false;
        var screen = new Node("Hub").Fill().With(new Canvas(Layer.Popup) { MatchHeight = true }).Spawn();
        var area = new Node("ContentArea").Sized(1600, 900).Under(screen);
        var art = Bundle.Open(Path.Combine(AppContext.BaseDirectory, "content", "server", "events", "rorurivezud"))!;
        var content = Template.Build(() => RorurIvezudEvent.BuildTemplate(art), area).Get<RorurIvezudEvent>()!;
        // Before init the container may be missing or inactive; the fallback counts a missing one
        // as not shown, so this holds with dev on or off.
        Assert.False(content._cheatsContainer?.Active ?? false);
        content.init(running, null!, InitState.GAMEPLAY);
        game.Step(2);
        return (game, content);
    }

    /// <summary>The button, the cheat it arms, and the squares of the first card that the rigged round daubs.</summary>
    public static TheoryData<string, RorurIvezudEvent.CheatStates, int[]> Cheats => new()
    {
        { "GREEN BINGO", RorurIvezudEvent.CheatStates.GreenChestBingo, [2, 7, 17, 22] },
        { "GREEN PATTERN", RorurIvezudEvent.CheatStates.GreenChestPattern, [0, 4, 20, 24] },
        { "NO WINS", RorurIvezudEvent.CheatStates.NoWins, [] },
    };

    [Theory]
    [MemberData(nameof(Cheats))]
    public void A_cheat_chosen_on_the_table_rigs_the_next_round_only(string button, RorurIvezudEvent.CheatStates cheat, int[] daubed)
    {
        var (game, content) = Table(dev: true);
        using var _ = game;
        var cheats = content._cheatsContainer!.Get<RorurIvezudCheatsContainer>()!;
        Assert.False(cheats.cheatsSelectionVisible);
        game.Click("CHEATS");
        // The open list replaces the CHEATS button, so the button must stop being clickable while
        // the choices are.
        Assert.True(cheats.cheatsSelectionVisible && game.CanClick(button) && !game.CanClick("CHEATS"));
        game.Click(button);
        game.Step(2);
        game.Screenshot("dev-bingo-cheats");
        Assert.Equal(cheat, content.cheatState);

        content.setUpBingoRound(BingoStage.Round(), 0);
        game.RunUntil(() => content.state == RorurIvezudEvent.State.CHEST_AWARDING, 10);
        var marks = content._bingoGame._boards[0].squares.Index().Where(square => square.Item._daubbed).Select(square => square.Index);
        // Only the listed squares are required, and others may be daubed too. For GREEN BINGO, 2,
        // 7, 17 and 22 are the middle column without the free centre, 12. The empty list of NO
        // WINS passes whatever is daubed, so that row rests on the state checks.
        Assert.All(daubed, square => Assert.Contains(square, marks));
        // The cheat was armed before the round and must be cleared by its end, or the next round
        // would be rigged as well.
        Assert.Equal(RorurIvezudEvent.CheatStates.NoCheatsActive, content.cheatState);
        game.Click("HIDE CHEATS");
        Assert.True(game.CanClick("CHEATS"));
    }

    [Fact]
    public void Without_the_developer_tools_the_table_has_no_cheats()
    {
        var (game, content) = Table(dev: false);
        using var _ = game;
        Assert.Null(content._cheatsContainer);
        Assert.Empty(game.All<RorurIvezudCheatsContainer>());
    }
}
