using Pendrake.Game.Commerce.Rewards.Promos;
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
    public void The_ledger_explains_the_new_lobby_gift_once_for_each_player()
    {
        using var run = new SoakRun(seed: 0);
        var promotion = PopupService.instance.rules.Single(rule => rule.PopupName == PopupId.NEWUI_PROMO);
        for (var gift = 0; gift < 2; gift++)
        {
            promotion.OpenPopup();
            run.Game.Run(1);
            run.Game.Click("COLLECT");
            run.Game.Run(2);
        }

        // The second is paid to a player who already has the mark, which the promotion never does of itself.
        Assert.Equal((long)NewUIPromoAwardCalculator.instance.AwardValueForUser, run.Play(TimeSpan.Zero).UnexplainedCoins);
    }

    [Fact]
    public void A_lobby_that_stays_blocked_counts_as_stuck()
    {
        using var run = new SoakRun(seed: 1);
        run.Game.Stepped += () => MainLobby.existing?.blockLobbyInput(true);
        Assert.NotEqual(0, run.Play(TimeSpan.Zero).Stuck);
    }
}
