/*
 * Covers the event's arithmetic with plain contexts and its play with a driven game.
 * InTargetMachine registers an event with a chosen payload and enters the machine, SpinIntoTheGame
 * spins until the pick game accepts taps, and PickUntilWon uncovers tiles until a prize is won.
 * Tests that need the game use them in that order, then let the outro run so that the prize is
 * paid and the held spin can finish. The last tests use the shipped event in place of one made
 * here.
 */
using System.Text.Json.Nodes;
using Pendrake.Game.Events.PickBonus;
using static Pendrake.Game.Tests.Events.TestEvents;
using Prize = Pendrake.Game.Events.PickBonus.PickBonusEventGamePopup.Prize;

namespace Pendrake.Game.Tests.Events.PickBonus;

/// <summary>The pick-bonus event: its growing jackpot, the roll after a spin, the pick game and what it pays.</summary>
public sealed class PickBonusTests
{
    const string Machine = "Tidewater";
    const ulong Bet = 1_000;

    /// <summary>
    /// A hit rate of 1 brings the game on every spin. There are four weights but three multipliers,
    /// because the last prize, the grand one, pays the jackpot and has no multiplier.
    /// </summary>
    static string Payload(float hitRate = 1, string weights = "0.5,0.3,0.15,0.05", string multipliers = "4,10,25") =>
        $"{{'_minBaseValue':100,'_maxBaseValue':300,'_hitRate':{hitRate},"
        + $"'_prizeWeights':[{weights}],'_prizeMultipliers':[{multipliers}]}}";

    static PickBonusContext Jackpot(long min, long max) => new() { minBaseValue = min, maxBaseValue = max };

    /// <summary>
    /// The base moves from min to max with progress and is multiplied by the bet: (100 + 200 * 0.5)
    /// * 10 = 2,000. Progress is not held to 1, so 2.5 and 3.5 give the ties that round to 2 and 4.
    /// A progress of -1 would give -1,000 and yields 0, and a result too large for coins stops at
    /// the highest value.
    /// </summary>
    [Theory]
    [InlineData(100, 300, 10UL, 0.5, 2_000UL)]
    [InlineData(100, 300, 10UL, 0.0, 1_000UL)]
    [InlineData(0, 1, 1UL, 0.5, 0UL)]
    [InlineData(0, 1, 1UL, 2.5, 2UL)]
    [InlineData(0, 1, 1UL, 3.5, 4UL)]
    [InlineData(100, 300, 10UL, -1.0, 0UL)]
    [InlineData(long.MaxValue, long.MaxValue, 10UL, 0.5, ulong.MaxValue)]
    public void The_grand_jackpot_grows_with_the_window_rounds_ties_to_even_and_stays_within_coins(
        long min, long max, ulong bet, double progress, ulong expected) =>
        Assert.Equal(expected, Jackpot(min, max).getJackpotAmountByBet(bet, progress));

    /// <summary>
    /// The fraction is dropped: 2.5 * 3 = 7.5 pays 7, and 0.1 * 3 = 0.3 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3UL, 7UL)]
    [InlineData(4f, 25_000UL, 100_000UL)]
    [InlineData(0.1f, 3UL, 0UL)]
    public void A_small_prize_pays_its_multiplier_times_the_bet_in_single_precision_truncated(
        float multiplier, ulong bet, ulong paid)
    {
        // The multiplier stands at MINOR's place in the list; the 1s around it would show if a
        // neighbour were read instead.
        var pick = new PickBonusContext { prizeMultipliers = [1, multiplier, 1] };
        Assert.Equal(paid, PickBonusEventGamePopup.SmallPrize(pick, Prize.MINOR, bet));
    }

    /// <summary>
    /// Progress is 0 when a bound is missing or zero, or when both bounds are the same moment,
    /// which leaves the base at 100. The last window is 24 hours long, and half of it gives 100 +
    /// 200 * 0.5 = 200.
    /// </summary>
    [Theory]
    [InlineData("'utcStartAt':0,'utcEndAt':0", 100UL)]
    [InlineData("'utcStartAt':0", 100UL)]
    [InlineData("'utcStartAt':1772625600000,'utcEndAt':1772625600000", 100UL)]
    [InlineData("'utcStartAt':1772582400000,'utcEndAt':1772668800000", 200UL)]
    public void A_window_without_both_bounds_or_a_length_leaves_the_jackpot_at_its_start(string window, ulong grand)
    {
        using var game = GameDriver.Blank();
        // The registry is emptied so that the event added next is the one the current progress is
        // taken from.
        new EventManager().Spawn().events.Clear();
        Add(EventType.PickBonus, "pick", Payload(), when: window);
        // At noon of the test's day, half-way through the last window.
        Assert.Equal(grand, Jackpot(100, 300).getJackpotAmountByBet(1, PickBonusContext.currentNormalizedProgress));
    }

    [Fact]
    public void A_hit_holds_the_spin_until_the_third_of_a_prize_pays_it_once_and_the_game_closes()
    {
        using var game = InTargetMachine(Payload());
        var paid = new List<ulong>();
        PickBonusEventGamePopup.OnPickBonusWin.Subscribe(paid.Add);
        var display = game.The<PickBonusEventDisplay>();
        Assert.True(display is { initialized: true, displayShown: true });

        var popup = SpinIntoTheGame(game);
        // Read once the game is open, so the difference at the end holds what was paid after that
        // point.
        var before = game.Coins;
        PickUntilWon(game, popup);
        var won = popup.winningAmount;
        // The spin stays open while the prize is being shown.
        Assert.True(SlotGame.instance.spinning);
        game.Screenshot("pickbonus/game-won");
        // No tile takes a tap once the game is over.
        game.Click(popup.pickItems.First(item => !item.picked).Node);
        Assert.Equal(PICKS(popup), popup.pickItems.Count(item => item.picked));

        game.RunUntil(() => popup.gameState == PickBonusEventGamePopup.State.OUTRO);
        game.Screenshot("pickbonus/game-outro");
        game.RunUntilIdle();
        Assert.False(popup.Exists());
        // One entry with the won amount proves a single payment; a second one would lengthen the
        // list.
        Assert.Equal([won], paid);
        // A lower bound only, since the spin itself may pay as well.
        Assert.True(game.Coins >= before + won);
        // Each prize lies on the board three times: what was uncovered and what was revealed.
        Assert.All(Enum.GetValues<Prize>(), prize => Assert.Equal(PickBonusEventGamePopup.PICKS_REQUIRED,
            popup.pickItems.Count(item => item.emblem?.Node.Name == prize.ToString().ToLowerInvariant())));
    }

    /// <summary>
    /// The picks counted by the prize displays, which must agree with the number of tiles marked as
    /// picked.
    /// </summary>
    static int PICKS(PickBonusEventGamePopup popup) => popup.prizeDisplays.Sum(display => display.picks);

    [Fact]
    public void A_popup_opened_during_the_game_leaves_it_open_and_the_spin_goes_on_once()
    {
        using var game = InTargetMachine(Payload());
        var popup = SpinIntoTheGame(game);
        var finished = 0;
        SlotGame.instance.SpinCompleteEvent.Subscribe(_ => finished++);
        ErrorPopup.showMessage("UH OH", "Something else.");
        game.Run(1);
        Assert.True(popup.Exists() && PopupManager.instance.openPopups.Contains(popup));
        PopupManager.instance.closePopup<ErrorPopup>(PopupId.ERROR);

        PickUntilWon(game, popup);
        game.RunUntil(() => popup.gameState == PickBonusEventGamePopup.State.OUTRO);
        // The second close must not complete the spin again; the extra five seconds leave time for
        // a late completion to be counted.
        popup.close();
        popup.close();
        game.RunUntilIdle();
        game.Run(5);
        Assert.Equal(1, finished);
        Assert.False(SlotGame.instance.spinning);
    }

    [Fact]
    public void Without_a_grand_weight_grand_comes_up_at_most_twice_and_never_wins()
    {
        using var game = InTargetMachine(Payload(weights: "0.5,0.3,0.2,0"));
        // The order of the prizes is drawn by chance, so one round would prove little; at a hit
        // rate of 1 each round needs a single spin.
        for (var round = 0; round < 6; round++)
        {
            var popup = SpinIntoTheGame(game);
            PickUntilWon(game, popup);
            Assert.NotEqual(Prize.GRAND, popup.winningPrize);
            // A third grand would win, so two is the most that may turn up.
            Assert.True(popup.prizeDisplays[(int)Prize.GRAND].picks <= 2);
            game.RunUntilIdle();
        }
    }

    /// <summary>
    /// In turn: more weights than prizes, fewer weights and no multipliers, lists that are null,
    /// and a jackpot beyond the range of coins. In the last row 10^18 times the bet of 1,000 is
    /// 10^21, while a ulong ends near 1.8 * 10^19.
    /// </summary>
    [Theory]
    [InlineData("'_minBaseValue':1,'_maxBaseValue':1,'_hitRate':1,'_prizeWeights':[0,0,0,0.000001,1],'_prizeMultipliers':[1,1,1]")]
    [InlineData("'_minBaseValue':1,'_maxBaseValue':1,'_hitRate':1,'_prizeWeights':[1],'_prizeMultipliers':[]")]
    [InlineData("'_hitRate':1,'_prizeWeights':null,'_prizeMultipliers':null,'_iconUrl':null")]
    [InlineData("'_minBaseValue':1000000000000000000,'_maxBaseValue':1000000000000000000,'_hitRate':1,'_prizeWeights':[0,0,0,1]")]
    public void A_table_of_odd_lengths_or_sizes_still_ends_its_game_and_never_wraps_the_balance(string table)
    {
        using var game = InTargetMachine("{" + table + "}");
        var popup = SpinIntoTheGame(game);
        var before = game.Coins;
        PickUntilWon(game, popup);
        game.RunUntilIdle();
        Assert.False(popup.Exists());
        Assert.True(game.Coins >= before);
        // A win at the top of the range must leave the balance at the top too; had it wrapped, the
        // balance would be some smaller number.
        Assert.True(popup.winningAmount < ulong.MaxValue || game.Coins == ulong.MaxValue);
    }

    /// <summary>
    /// The second target contains the machine's name as its beginning, so it fails if targets are
    /// matched by part of a name.
    /// </summary>
    [Theory]
    [InlineData(Machine, 0f)]
    [InlineData("TidewaterDeluxe", 1f)]
    public void A_rate_of_0_or_a_machine_that_is_only_part_of_a_target_starts_no_game(string target, float hitRate)
    {
        using var game = InTargetMachine(Payload(hitRate), target);
        for (var spin = 0; spin < 5; spin++)
        {
            game.Click("Spin");
            game.RunUntilIdle();
        }
        Assert.Null(PopupManager.instance.getOpenPopup<PickBonusEventGamePopup>(PopupId.PICK_BONUS_EVENT_GAME));
        // With a rate of 0 the event still belongs to this machine and its display shows; with the
        // other target there is no event here at all.
        Assert.Equal(hitRate == 0, game.The<PickBonusEventDisplay>().displayShown);
    }

    [Fact]
    public void The_display_in_the_machine_flies_to_its_corner_once_its_intro_is_tapped_and_follows_the_bet()
    {
        using var game = InTargetMachine(Payload());
        var display = game.The<PickBonusEventDisplay>();
        // As at the entry into the machine.
        display.init(SlotGame.instance.CurrentMachineContext);
        game.Run(0.3f);
        // This early tap comes while the intro is still arriving and is ignored; the same call
        // half a second later sends the plate to its corner.
        display.onIntroClick();
        Assert.True(display.introShown);
        game.Run(0.5f);
        game.Screenshot("pickbonus/display-intro");
        var plate = display.Node.Find("Display")!;
        Assert.True(Screen.Bounds.Contains(plate.WorldBounds.Centre));
        display.onIntroClick();
        game.Run(1.5f);
        Assert.False(display.introShown);
        Assert.Equal(display.Node.Find("End position")!.WorldBounds, plate.WorldBounds);
        game.Screenshot("pickbonus/display");
        // At 4:3 the whole plate, not just its centre, must still lie on the screen.
        game.Resize(1600, 1200);
        game.Run(0.2f);
        Assert.True(Screen.Bounds.Contains(plate.WorldBounds.Min) && Screen.Bounds.Contains(plate.WorldBounds.Max));
        game.Screenshot("pickbonus/display-4-3");

        var ladder = SlotGame.instance.CurrentBets;
        // The event has to be raised, since the display learns of the new bet from it.
        SlotGame.instance.setBetIndex(ladder.Count - 1, callEvent: true);
        Assert.Equal(SlotGame.instance.CurrentBet, display.currentBet);
        var jackpot = EventManager.instance.currentPickBonusContext!.pickBonusContext!;
        // The display's figure is the jackpot of one second ago, so the expected amount is worked
        // out for that moment.
        var secondAgo = PickBonusContext.normalizedProgressByDateTime(Clock.UtcNow.AddSeconds(-1));
        var expected = jackpot.getJackpotAmountByBet(display.currentBet, secondAgo);
        Assert.Equal($"{expected:n0}", display.jackpotText);

        game.Click("Lobby");
        game.RunUntil(() => MainGame.instance.state == GameState.MAIN_LOBBY);
        Assert.False(display.displayShown);
    }

    [Fact]
    public void The_event_popup_unlocks_a_machine_above_the_players_level_until_the_window_ends_and_opens_it()
    {
        using var game = GameDriver.InLobby(
            new GameSetup { PickBonusEvent = true, EventCards = true, Player = player => player.Level = 8 });
        var shipped = EventManager.instance.currentPickBonusContext!;
        // Its card stands after the other events' cards on the wall.
        game.MoveTo(Vector2.Zero);
        game.Wheel(-5);
        game.Run(2);
        var card = game.All<EventLobbyCard>()
            .First(card => card.Node.ActiveInTree
                && card.lobbyCardContext is EventLobbyCardContext { eventContext: var shown } && shown == shipped);
        var lobbyJackpot = ulong.Parse(card.pickBonusJackpotText, System.Globalization.NumberStyles.AllowThousands);
        var jackpot = shipped.pickBonusContext!;
        // The card's text was read a little earlier and the jackpot grows, so it is held between
        // the starting amount and the present one instead of compared exactly.
        var atStart = (ulong)jackpot.minBaseValue * PickBonusContext.LOBBY_DISPLAY_BET_AMOUNT;
        Assert.InRange(lobbyJackpot, atStart, jackpot.currentLobbyJackpotAmount);

        // The popup is opened twice, first from the queue and then by a click on the event, to
        // cover both ways in.
        EventManager.instance.queuePopup(shipped);
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.PICK_BONUS_EVENT));
        game.Run(1);
        game.Click("Close");
        game.RunUntil(() => PopupManager.instance.getOpenPopup<PickBonusEventPopup>(PopupId.PICK_BONUS_EVENT) is null);
        EventManager.instance.handleEventClick(shipped);
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.PICK_BONUS_EVENT));
        game.Run(1.5f);
        game.Screenshot("pickbonus/event-popup");
        var popup = PopupManager.instance.getOpenPopup<PickBonusEventPopup>(PopupId.PICK_BONUS_EVENT)!;
        Assert.Equal(Machine, popup.machineContext?.name);
        // The amount may grow between the two readings, so only the number of characters is
        // compared.
        Assert.Equal($"{shipped.pickBonusContext!.currentLobbyJackpotAmount:n0}".Length, popup.jackpotText.Length);

        game.Click("PLAY NOW");
        game.RunUntil(() => MainGame.instance.state == GameState.IN_GAME, seconds: 30);
        var unlock = UserInfo.instance.isTemporaryUnlockedMachine(Machine)!;
        Assert.Equal(TemporaryUnlockedMachineContext.UnlockMethod.PickBonus, unlock.UnlockMethodType);
        // The unlock lasts exactly as long as the event's active condition.
        Assert.Equal(Utils.ConvertToUnixTimestamp(shipped.activeCondition!.endDateTime), unlock.expirationTime);
    }

    [Fact]
    public void The_shipped_event_runs_from_level_8_in_two_machines_with_a_whole_table_of_prizes()
    {
        var events = JsonNode.Parse(File.ReadAllText(Path.Combine(GameDriver.RepositoryRoot, "content", "data", "events.json")))!;
        // Single also checks that the shipped data holds one pick-bonus event and no more.
        var details = events["running"]!.AsArray().Select(entry => entry!["details"]!)
            .Single(entry => entry["type"]!.GetValue<int>() == (int)EventType.PickBonus);
        // The payload is JSON kept as a string inside the JSON, so it is parsed a second time.
        // Read this way, the icon's address still has its {server} mark.
        var pick = Json.Read<PickBonusContext>(details["payload"]!.GetValue<string>());
        Assert.Equal("Tidewater,EmberPeak", details["targets"]!.GetValue<string>());
        Assert.Equal(8, details["conditions"]![0]!["minLevel"]!.GetValue<int>());
        Assert.Equal(4, pick.prizeWeights.Count);
        Assert.Equal(1f, pick.prizeWeights.Sum(), 4);
        Assert.Equal(3, pick.prizeMultipliers.Count);
        Assert.True(pick is { hitRate: > 0 and < 1, minBaseValue: > 0, antePercentage: > 0 });
        Assert.True(pick.maxBaseValue > pick.minBaseValue);
        Assert.StartsWith("{server}/events/", pick.iconUrl);
    }

    /// <summary>The game at rest in a target machine of a pick-bonus event of its own, in place of the shipped one.</summary>
    static GameDriver InTargetMachine(string payload, string targets = Machine)
    {
        var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 300 });
        UserInfo.instance.Coins = 10_000_000;
        // Added before the machine is entered, because the display is set up on entry.
        Add(EventType.PickBonus, "pick", payload, when: "'minLevel':1", more: $"'targets':'{targets}'");
        game.EnterMachine(Machine);
        game.SetBet(Bet);
        return game;
    }

    static PickBonusEventGamePopup SpinIntoTheGame(GameDriver game)
    {
        game.Click("Spin");
        // Waits for PLAYING and not just for the popup, as taps made before that state would not
        // count as picks.
        game.RunUntil(() => PopupManager.instance.getOpenPopup<PickBonusEventGamePopup>(PopupId.PICK_BONUS_EVENT_GAME)
            is { gameState: PickBonusEventGamePopup.State.PLAYING }, seconds: 120);
        return PopupManager.instance.getOpenPopup<PickBonusEventGamePopup>(PopupId.PICK_BONUS_EVENT_GAME)!;
    }

    static void PickUntilWon(GameDriver game, PickBonusEventGamePopup popup)
    {
        foreach (var item in popup.pickItems)
        {
            // The state leaves PLAYING with the deciding pick, and the remaining tiles stay
            // covered for the caller to check.
            if (popup.gameState != PickBonusEventGamePopup.State.PLAYING)
                break;
            game.Click(item.Node);
            game.Run(0.3f);
        }
        Assert.NotNull(popup.winningPrize);
        // The grand prize is exempt from the comparison; for the others the amount won must equal
        // what the popup names for that prize.
        Assert.True(popup.winningPrize == Prize.GRAND || popup.WinOf(popup.winningPrize!.Value) == popup.winningAmount);
    }
}
