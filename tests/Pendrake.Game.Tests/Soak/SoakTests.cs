using Pendrake.Testing.Soak;

namespace Pendrake.Game.Tests.Soak;

public class SoakTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_random_player_finds_nothing(int seed)
    {
        using var run = new SoakRun(seed);
        // Any change to the game sends a seed another way, so the run lasts until it has been in a machine.
        var report = run.Play(TimeSpan.FromMinutes(30), until: played => played is { Played.TotalMinutes: >= 2, Spins: > 0 });
        Assert.True(report is { IsClean: true, Spins: > 0 }, $"{report}");
    }

    [Fact]
    public void The_ledger_catches_a_win_that_is_paid_twice()
    {
        using var run = new SoakRun(seed: 2);
        var planted = 0UL;
        void PayAgain(ulong coins, bool bigWin, bool ultraWin)
        {
            if (planted == 0)
                UserInfo.instance.Coins += planted = coins;
        }
        run.Game.Stepped += () => SlotGame.existing?.SpinWinEvent.Subscribe(PayAgain);

        var report = run.Play(TimeSpan.FromMinutes(30), until: _ => planted > 0);
        Assert.NotEqual(0UL, planted);
        Assert.Equal((long)planted, report.UnexplainedCoins);
    }

    [Fact]
    public void The_ledger_lets_a_break_restored_after_more_spins_pay_what_the_piggybank_holds_by_then()
    {
        using var run = new SoakRun(seed: 1);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay();
        game.ClickAndSettle("Piggybank");
        game.Click("Break");
        game.ConfirmPurchase();
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));
        game.Store.Available = false;
        game.QuitAndRelaunch();
        game.RunToLobby();
        ClearTheWay();
        game.EnterMachine("CherryParlor");
        var saved = UserInfo.instance.Collections.piggybankContribution;
        while (UserInfo.instance.Collections.piggybankContribution == saved)
        {
            game.Click("Spin");
            game.RunUntilIdle();
        }

        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");
        Assert.Equal(1, UserInfo.instance.Collections.piggybankPurchaseCount);

        void ClearTheWay()
        {
            PopupManager.instance.closeAll();
            game.Run(1);
        }
    }

    [Fact]
    public void A_lobby_that_stays_blocked_counts_as_stuck()
    {
        using var run = new SoakRun(seed: 1);
        run.Game.Stepped += () => MainLobby.existing?.blockLobbyInput(true);
        Assert.NotEqual(0, run.Play(TimeSpan.Zero).Stuck);
    }
}
