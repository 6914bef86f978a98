using Pendrake.Testing.Soak;

namespace Pendrake.Game.Tests.Soak;

public class SoakTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ARandomPlayerFindsNothing(int seed)
    {
        using var run = new SoakRun(seed);
        var report = run.Play(TimeSpan.FromMinutes(2));
        Assert.True(report is { IsClean: true, Spins: > 0 }, $"{report}");
    }

    [Fact]
    public void TheLedgerCatchesAWinThatIsPaidTwice()
    {
        using var run = new SoakRun(seed: 2);
        var planted = 0UL;
        void PayAgain(ulong coins, bool bigWin, bool ultraWin)
        {
            if (planted == 0)
                UserInfo.instance.Coins += planted = coins;
        }
        run.Game.Stepped += () => SlotGame.existing?.SpinWinEvent.Subscribe(PayAgain);

        var report = run.Play(TimeSpan.FromMinutes(10), until: () => planted > 0);
        Assert.NotEqual(0UL, planted);
        Assert.Equal((long)planted, report.UnexplainedCoins);
    }

    [Fact]
    public void ALobbyThatStaysBlockedCountsAsStuck()
    {
        using var run = new SoakRun(seed: 1);
        run.Game.Stepped += () => MainLobby.existing?.blockLobbyInput(true);
        Assert.NotEqual(0, run.Play(TimeSpan.Zero).Stuck);
    }
}
