/*
 * Checks the tournament panel on a machine: where it stands, which of its two variants a screen
 * keeps, which tournament a bet selects, and what its rows show. Most tests start from
 * TournamentStage.InTournament, which returns once the panel is running, then change the bet, the
 * score or the clock and read the visible labels. The layout test rebuilds the panels for each
 * shape, because a panel settles on its variant when it first runs.
 */
using Pendrake.Game.Events.Tournaments.Screens;
using Pendrake.Game.Machine.Reels;
using Pendrake.Game.Tests.Machine;
using State = Pendrake.Game.Events.Tournaments.Screens.TournamentDisplay.State;

namespace Pendrake.Game.Tests.Events.Tournaments.Screens;

public sealed class TournamentPanelTests
{
    /// <summary>
    /// All are 900 high, with ratios of about 1.33, 1.78 and 2.33.
    /// </summary>
    static readonly (string name, int width, int height)[] Shapes = [("4x3", 1200, 900), ("16x9", 1600, 900), ("21x9", 2100, 900)];

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void The_panel_stands_clear_of_the_reels_spin_and_bet_buttons_and_the_title_in_every_shape(string machine)
    {
        using var game = GameDriver.InMachine(machine);
        foreach (var (name, width, height) in Shapes)
        {
            game.Reshape(width, height);
            var board = game.Panel().Node.WorldBounds;
            // With both its lowest and its highest corner on the screen, the whole rectangle is.
            Assert.True(Screen.Bounds.Contains(board.Min) && Screen.Bounds.Contains(board.Max), $"{name}: {board}");
            var controls = SceneManager.AllNodes.Where(node => node.ActiveInTree && node.Name is "Spin" or "plus" or "minus").ToList();
            // Without this count, a renamed or hidden button would drop out of the list and the
            // overlap check would pass without it.
            Assert.Equal(3, controls.Count);
            Assert.All(controls, control => Assert.False(board.Overlaps(control.WorldBounds), $"{name}: the panel covers {control}"));
            // A machine with no active node of such a name passes, as Assert.All accepts an empty
            // sequence.
            var titles = game.Machine.Node.SelfAndDescendants().Where(node => node.ActiveInTree && node.Name.EndsWith("title"));
            Assert.All(titles, title => Assert.False(board.Overlaps(title.WorldBounds), $"{name}: the panel covers {title}"));
            Assert.All(game.All<SlotReel>(), reel => Assert.False(board.Overlaps(reel.Node.WorldBounds), $"{name}: the panel covers {reel}"));
            game.Screenshot($"tournaments/panel-{machine}-{name}");
        }
    }

    /// <summary>
    /// The ratios 1.33 and 1.52 keep the horizontal panel, 1.78 and 2.33 the vertical one, so the
    /// change lies between 1.52 and 1.78. A portrait screen, 0.56, keeps the vertical one too, so a
    /// single threshold on the ratio would not do.
    /// </summary>
    [Theory]
    [InlineData(1200, 900, TournamentDisplay.DisplayType.HORIZONTAL)]
    [InlineData(1520, 1000, TournamentDisplay.DisplayType.HORIZONTAL)]
    [InlineData(1600, 900, TournamentDisplay.DisplayType.VERTICAL)]
    [InlineData(2100, 900, TournamentDisplay.DisplayType.VERTICAL)]
    [InlineData(900, 1600, TournamentDisplay.DisplayType.VERTICAL)]
    public void The_shape_of_the_screen_keeps_one_variant_of_the_panel(int width, int height, TournamentDisplay.DisplayType kept)
    {
        using var bench = GameDriver.OnBench();
        bench.Resize(width, height);
        // ToList builds each panel once; left lazy, the query would build fresh ones when it is
        // read below.
        var panels = new[] { TournamentDisplay.DisplayType.VERTICAL, TournamentDisplay.DisplayType.HORIZONTAL }
            .Select(type => (type, node: TournamentDisplay.Build(type).Under(MainGame.instance))).ToList();
        // The panels have to run before one of them stands down.
        bench.Step(2);
        Assert.Equal([kept], panels.Where(panel => panel.node.Active).Select(panel => panel.type));
    }

    [Fact]
    public void A_bet_in_the_same_range_keeps_the_tournament_another_range_changes_it_and_no_range_leaves_it()
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        var first = game.Tournament();
        Assert.Equal(State.RUNNING, game.Panel()._state);
        Assert.True(game.Shows(first.betFormatString));

        // 200 lies in the same range as the starting bet of 100, so the very same object must
        // stay.
        game.SetBet(200);
        Assert.Same(first, game.Tournament());

        var other = TournamentManager.instance.tournaments.First(tournament => tournament != first);
        // The panel is told directly of a bet at the lower bound of another range, so the
        // machine's own bet does not change.
        game.Panel().onBetChanged(other.minBet);
        game.Run(1.5f);
        Assert.Same(other, game.Tournament());
        Assert.True(game.Shows(other.betFormatString));

        // With its tournament gone from the list, the first range has no match, and the panel must
        // keep what it has instead of ending up with none.
        TournamentManager.instance.tournaments.Remove(first);
        game.Panel().onBetChanged(first.minBet);
        Assert.Same(other, game.Tournament());
    }

    [Fact]
    public void A_player_in_seventh_place_sees_the_three_above_while_it_runs_and_the_prizes_beside_the_own_place_at_the_end()
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        var tournament = game.Tournament();
        // Gives the bots time to score: PlacePlayer needs a gap between the two around the place,
        // and fails if they stand level.
        game.RunPast(tournament.startDateTime.AddMinutes(2));
        game.PlacePlayer(6);
        // Place 6 counts from 0 and reads "#7"; while the tournament runs, the rows are the player
        // and the three directly above.
        Assert.Equal(["#4", "#5", "#6", "#7"], RankTexts(game));
        game.Screenshot("tournaments/seventh-running");

        // Placed again, now by the final scores, since a seventh place of the moment need not last
        // to the end.
        game.PlacePlayer(6, atTheEnd: true);
        game.RunPast(tournament.endDateTime.AddSeconds(2));
        Assert.Equal(State.COMPLETE, game.Panel()._state);
        Assert.Equal(["#1", "#2", "#3", "#7"], RankTexts(game));
        foreach (var place in new[] { 0, 1, 2 })
            Assert.True(game.Shows($"{tournament.getRewardByRankIndex(place):n0}"));
        Assert.True(game.Shows("TIMES UP"));
        game.Screenshot("tournaments/seventh-final");
    }

    [Fact]
    public void A_player_without_points_is_hinted_to_win_and_a_score_shows_once_won()
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        Assert.True(game.Shows("WIN TO RANK"));
        // No frame runs between this call and the checks, so adding points must refresh the row at
        // once.
        TournamentManager.instance.addLocalPointsToTournament(game.Tournament(), 1_500);
        Assert.False(game.Shows("WIN TO RANK"));
        Assert.True(game.Shows("1,500"));
    }

    /// <summary>
    /// The four cases are each combination of score and prize: a prize wins over a score, and the
    /// hint needs both to be zero.
    /// </summary>
    [Theory]
    [InlineData(0UL, 0UL, "WIN TO RANK")]
    [InlineData(0UL, 7_000UL, "7,000")]
    [InlineData(1_500UL, 0UL, "1,500")]
    [InlineData(1_500UL, 7_000UL, "7,000")]
    public void The_players_row_shows_the_prize_or_else_the_score_or_else_the_hint(ulong points, ulong prize, string shown)
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        var player = game.Tournament().localUser!;
        player.points = points;
        var row = game.Panel()._rankDisplays[0];
        row.init(player, 1, 0, prize);
        // Hidden labels stay below the row's node, so only active ones count, and there must be
        // exactly two: the rank and one text.
        Assert.Equal(["#1", shown], row.Node.GetAllBelow<Label>().Where(label => label.Node.ActiveInTree).Select(label => label.Text));
    }

    /// <summary>
    /// The limit itself is still written in full and one point more switches to millions. Millions
    /// are cut, not rounded: 1,234,567,890 gives 1,234 M, where rounding would give 1,235 M.
    /// </summary>
    [Theory]
    [InlineData(100_000_000UL, "100,000,000")]
    [InlineData(100_000_001UL, "100 M")]
    [InlineData(1_234_567_890UL, "1,234 M")]
    [InlineData(0UL, "0")]
    public void A_score_above_a_hundred_million_is_shown_in_millions(ulong points, string shown) =>
        Assert.Equal(shown, TournamentDisplay.FormatPoints(points));

    [Fact]
    public void Without_the_server_a_new_tournament_waits_behind_a_notice_whose_retry_starts_it()
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        var tournament = game.Tournament();
        game.StopServer();
        MainGame.instance.checkInternetStatus();
        // The loss must be noticed before the countdown ends, so that the next tournament comes
        // due without a connection.
        game.RunUntil(() => MainGame.instance.internetStatus == MainGame.InternetStatus.DISCONNECTED);
        game.RunPast(tournament.endCountdownDateTime.AddSeconds(2));
        Assert.Equal(State.LOADING, game.Panel()._state);
        game.Run(2);
        game.Screenshot("tournaments/no-connection");
        Assert.True(game.Shows("RETRY"), string.Join(" | ", game.Texts));

        // The connection is back before RETRY is clicked, so the retry can succeed.
        game.StartServer();
        game.ConnectToServer();
        game.Click("RETRY");
        game.RunUntil(() => game.Panel()._state == State.RUNNING, seconds: 10);
        // Still the object from before the loss: an end in the future shows that it was started
        // anew.
        Assert.True(tournament.endDateTime > Clock.UtcNow);
        Assert.False(game.Shows("RETRY"));
    }

    /// <summary>
    /// Rank texts of the visible rows, in the order the game lists them. A visible row without a
    /// label that begins with # makes First throw.
    /// </summary>
    static List<string> RankTexts(GameDriver game) =>
        [.. game.All<TournamentRankDisplay>().Where(row => row.Node.ActiveInTree).Select(row =>
            row.Node.GetAllBelow<Label>().First(label => label.Text.StartsWith('#')).Text)];
}
