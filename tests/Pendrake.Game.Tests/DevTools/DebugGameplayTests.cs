using Pendrake.Engine.Spinning;
using Pendrake.Game.DevTools.Debug;
using Pendrake.Game.Tests.Events.Tournaments;
using Pendrake.Game.Tests.Machine;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.DevTools;

/// <summary>The developers' panel as the tests open it: with --dev, through its corner button and its page buttons.</summary>
static class Panel
{
    public static readonly GameSetup Dev = new() { Options = new LaunchOptions { Dev = true } };

    /// <summary>The game at rest in a machine, started for development.</summary>
    public static GameDriver InMachine(string machine, ulong bet = 100) => GameDriver.InMachine(machine, bet: bet, setup: Dev);

    public static void OpenPage(this GameDriver game, string page)
    {
        // What a spin left for the player, a level-up or a tournament's prize, is put away.
        var popups = PopupManager.instance;
        game.Run(1);
        game.RunUntil(() => popups.loadingPopups.Count == 0);
        if (popups.getOpenPopup<Popup>(PopupId.TOURNAMENT_REWARD) is not null)
            TournamentRewardTests.Collect(game, null);
        foreach (var popup in popups.openPopups.ToList())
            popups.closePopup(popup);
        game.Run(1);
        game.Click("DebugButton");
        game.Run(1);
        game.Click(page);
        game.Run(0.5f);
    }

    /// <summary>Closes the panel and presses spin, and answers the outcome that the press set going.</summary>
    public static Spin CloseAndSpin(this GameDriver game)
    {
        game.ClickAndSettle("Close");
        game.Click("Spin");
        return game.Machine.Spin!;
    }

    public static DebugGameplayController GameplayPage => SlotGame.instance.CurrentMachine is null
        ? throw new InvalidOperationException("No machine is open.")
        : SceneManager.AllNodes.SelectMany(node => node.Components.OfType<DebugGameplayController>()).Single();

    public static Dropdown Stop(this GameDriver game, int reel, bool freeSpin = false) =>
        game.All<Dropdown>().Single(dropdown => dropdown.Node.Name == $"{(freeSpin ? "FreeSpinRow" : "BaseRow")}Reel{reel}");
}

public sealed class DebugGameplayTests
{
    const ulong Bet = 100;

    /// <summary>Each button is pressed so many times, as the wins of a size are chosen at random among the paytable's rows.</summary>
    const int Rounds = 3;

    static readonly string[] WinButtons = ["SMALL WIN", "BIG WIN", "ULTRA WIN", "FREE SPINS", "BONUS"];

    /// <summary>Feature sheets of the base game that give it a bonus game.</summary>
    static readonly string[] BonusSheets = ["_bonuswheel", "_moneybags", "_pickrandom", "_drawbonus"];

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void Every_forced_win_that_a_machine_can_have_lands_on_the_next_spin(string machine)
    {
        using var game = Panel.InMachine(machine, Bet);
        var config = game.Machine.machineEngine.Config;
        var (big, ultra) = (config.MachineConfig.BigWinThreshold, config.MachineConfig.UltraWinThreshold);
        bool InBand(double low, double high) =>
            config.RewardsConfig.Payouts.Exists(payout => payout.IsCredits && payout.Amount > low && payout.Amount <= high);
        var cases = new (string button, bool can, Func<Spin, bool> landed)[]
        {
            ("SMALL WIN", InBand(0, big), spin => Play.Awarded(spin) > 0),
            ("BIG WIN", InBand(big, ultra), spin => Play.Awarded(spin) > big * Bet),
            ("ULTRA WIN", InBand(ultra, int.MaxValue), spin => Play.Awarded(spin) > ultra * Bet),
            ("FREE SPINS", Play.PlaysFreeSpins(machine), Play.HasFreeSpins),
            ("BONUS", BonusSheets.Any(sheet => File.Exists(SheetPath(machine, sheet))), Play.HasBonus),
        };
        var missed = new List<string>();
        foreach (var (button, can, landed) in cases.SelectMany(entry => Enumerable.Repeat(entry, Rounds)))
        {
            game.OpenPage("GAMEPLAY");
            if (button is "FREE SPINS" or "BONUS")
                Assert.Equal(can, game.CanClick(button));
            if (!can)
            {
                game.ClickAndSettle("Close");
                continue;
            }
            game.Click(button);
            var armed = string.Join(",", game.Machine.debugReelOverrides ?? []);
            var spin = game.CloseAndSpin();
            if (!landed(spin))
                missed.Add($"{button}: {Play.Awarded(spin)} coins, {spin.Result.Winnings.Count} winnings, armed {armed}, stopped {string.Join(",", spin.Result.FinalPositions)} {string.Join("|", spin.Result.MachineSymbols.SelectMany(r => r).Select(s => s?.Name))}");
            game.PlayToTheEnd();
        }
        Assert.Empty(missed);
    }

    static string SheetPath(string machine, string sheet) =>
        Path.Combine(GameDriver.RepositoryRoot, "content", "machines", machine, "sheets", "Main", sheet + ".csv");
}
