using System.Reflection;

namespace Pendrake.Engine.Tests;

/// <summary>A new player's scripted spins on the game's machines pay what their sheet names them for.</summary>
public class ScriptedSpinTests
{
    private const double Bet = 1000;

    // The machines' features draw afresh on every spin, scripted or not, so each stop set is tried this often.
    private const int Draws = 40;

    private static readonly string MachinesFolder = Path.Combine(
        typeof(ScriptedSpinTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "RepositoryRoot").Value!,
        "content",
        "machines");

    public static TheoryData<string> ScriptedMachines =>
    [
        .. Directory.GetDirectories(MachinesFolder)
            .Where(folder => File.Exists(Path.Combine(folder, "sheets", "Main", "_ftux.csv")))
            .Select(folder => Path.GetFileName(folder)),
    ];

    /// <summary>A "win" pays less than a big win, a "bigwin" more, and neither wins a feature that would add to it.</summary>
    [Theory]
    [MemberData(nameof(ScriptedMachines))]
    public void Each_stop_set_pays_the_win_it_is_listed_for_whatever_the_features_draw(string machine)
    {
        var config = SlotsConfig.LoadMain(
            ConfigAssetDictionary.FromFolder(Path.Combine(MachinesFolder, machine, "sheets")), new EngineContext(1));
        var (script, big, ultra) = (config.FTUXConfig!, config.MachineConfig.BigWinThreshold, config.MachineConfig.UltraWinThreshold);
        var engine = new SlotMachine(config);
        Assert.NotEmpty(script.wins);
        Assert.NotEmpty(script.bigWins);

        var misses = new List<string>();
        foreach (var (result, sets, least, most) in new[] { ("win", script.wins, 0.0, big), ("bigwin", script.bigWins, big, ultra) })
        {
            foreach (var stops in sets)
            {
                for (var draw = 0; draw < Draws; draw++)
                {
                    var spin = engine.Spin(Bet, new SpinOptions { FinalPositionsOverride = stops });
                    var times = spin.GetCreditsAwarded() / Bet;
                    if (times <= least || times >= most || spin.Result.AdditionalSpins.Count > 0
                        || spin.Result.Winnings.Exists(winning => !winning.Payout.IsCredits))
                        misses.Add($"{result} {string.Join(":", stops)} paid {times} bets");
                }
            }
        }
        Assert.Empty(misses.Distinct());
    }
}
