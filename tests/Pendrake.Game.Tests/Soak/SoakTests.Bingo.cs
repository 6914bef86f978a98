using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Testing.Soak;

namespace Pendrake.Game.Tests.Soak;

public partial class SoakTests
{
    [Fact]
    public void The_ledger_owes_each_claimed_bingo_round_its_scripted_coins_once_and_nothing_for_one_cut_short()
    {
        // The mid-level player, past the level at which the event opens.
        using var run = new SoakRun(seed: 1);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay(game);
        Bingo.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, 2);
        var coins = game.Coins;

        // The first round of the shipped script wins a green pattern on its one card, 10,500 at BRONZE.
        DealBingoRound(game);
        ClaimBingoRound(game);
        Assert.Equal(coins + 10_500, game.Coins);
        // The second is killed before its claim, and the third killed once it is paid: it wins a blue pattern, 35,000.
        DealBingoRound(game);
        game.KillAndRelaunch();
        game.RunToLobby();
        ClearTheWay(game);
        DealBingoRound(game);
        ClaimBingoRound(game);
        game.KillAndRelaunch();
        game.RunToLobby();
        ClearTheWay(game);
        Assert.Equal((3, 0L, coins + 45_500), (Bingo.bingoRoundsPlayed, Bingo.roundsAvailable, game.Coins));

        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");
        Assert.Equal((2, 1), (report.Reached("coins", "bingo round"), report.Reached("bingo", "rounds forfeited")));

        // As a claim that forgot its guard would pay the last round again.
        UserInfo.instance.Coins += 35_000;
        Assert.Equal(35_000, run.Play(TimeSpan.Zero).UnexplainedCoins);
    }

    static RorurIvezudProgressContext Bingo =>
        UserInfo.instance.Collections.eventProgress.getProgress<RorurIvezudProgressContext>(EventType.RorurIvezud)!;

    static RorurIvezudEvent? BingoScreen(GameDriver game) =>
        game.All<RorurIvezudEvent>().FirstOrDefault(content => content.Node.ActiveInTree);

    static bool Pressable(GameDriver game, Button button) => button is { Interactable: true } && game.IsReachable(button.Node);

    /// <summary>Opens the hub into the bingo game, as the drawer does, and plays a round to its rewards.</summary>
    static void DealBingoRound(GameDriver game)
    {
        var bingo = EventManager.instance.getEventOfType(EventType.RorurIvezud)!;
        EventPopup.open(bingo, showGameplay: true, onOpen: null);
        // The lobby's queue may have opened the hub on the other event's intro meanwhile.
        game.RunUntil(() => PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT) is { currentEvent: not null });
        if (PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT) is { currentEvent.Type: not EventType.RorurIvezud } hub)
            hub.onTabClick(bingo);
        game.RunUntil(() =>
            BingoScreen(game) is { state: RorurIvezudEvent.State.INTRO_DISPLAY or RorurIvezudEvent.State.GAMES_AVAILABLE });
        if (BingoScreen(game)!.state == RorurIvezudEvent.State.INTRO_DISPLAY)
        {
            game.RunUntil(() => game.CanClick("LetsPlay"));
            game.Click("LetsPlay");
        }
        // The first opening shows the info page, which is read to its end and closed before the round is played.
        game.RunUntil(() => BingoScreen(game) is { state: RorurIvezudEvent.State.GAMES_AVAILABLE } content
            && (content._infoPanel.Active ? content._infoPanel.UniformScale >= 1 : Pressable(game, content._playButton)));
        var screen = BingoScreen(game)!;
        if (screen._infoPanel.Active)
        {
            game.Click(screen._infoPanelCloseButton);
            game.RunUntil(() => !screen._infoPanel.Active && Pressable(game, screen._playButton));
        }
        game.Click(screen._playButton);
        var rewards = screen._rewardManager;
        game.RunUntil(() => Pressable(game, rewards._openWonRewardsButton) || Pressable(game, rewards._openConsulationButton));
    }

    static void ClaimBingoRound(GameDriver game)
    {
        var rewards = BingoScreen(game)!._rewardManager;
        if (Pressable(game, rewards._openWonRewardsButton))
        {
            game.Click(rewards._openWonRewardsButton);
            game.RunUntil(() => Pressable(game, rewards._openRewardsButton));
            game.Click(rewards._openRewardsButton);
        }
        else
        {
            game.Click(rewards._openConsulationButton);
        }
        game.Run(1);
    }
}
