using System.Diagnostics;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>
/// One run of the simulator over one machine: its engine, its totals and meters, and the spin loop, which runs on a worker
/// thread of its own or, without a window, on the caller's.
/// </summary>
/// <remarks>
/// While the worker runs it alone touches the engine, the totals and the meters; the main thread reads only the spin
/// counter and the running flag. The worker clears the flag after all its other writes, also when the engine fails, and
/// the main thread joins it before it reads anything else. Each machine has an engine context of its own, so a run
/// shares no random source with the machine that may be open meanwhile.
/// </remarks>
public sealed class SimRun
{
    /// <summary>Every spin costs one, so that every win is a multiple of the bet and every mean win a return.</summary>
    const int betCost = 1;

    /// <summary>Held by the game's 32-bit float; 1.9600000381469727 as a double.</summary>
    const float ZScore95 = 1.96f;

    readonly Engine.SlotMachine machine;
    readonly SpinOptions spinOptions = new() { IsSimulatorMode = true };
    readonly int betCount;
    readonly Stopwatch _stopWatch = new();
    Thread? worker;
    int counter;
    bool running;
    bool cancelled;

    double totalWinMultiplierEarned, highestWin, winCount, winOverBet, movingTotal, movingAverage, movingSTD;

    public SimRun(SimMachineConfigItem item)
    {
        Item = item;
        machine = new Engine.SlotMachine(item.SlotsConfig);
        betCount = item.SimSpinCount;
        SymbolWinResults = new SimMeterSymbols(item.SlotsConfig);
    }

    public SimMachineConfigItem Item { get; }
    SlotsConfig Config => Item.SlotsConfig;

    public SimMeterSimpleThresholds BaseWinResults { get; } = new();
    public SimMeterSimpleThresholds AllWinResults { get; } = new();
    public SimMeterSimpleThresholds FeatureWinResults { get; } = new();
    public SimMeterDynamicWins OrganizedWinsFromSpins { get; } = new();
    public SimMeterSymbols SymbolWinResults { get; }

    /// <summary>Spins done so far; any thread may read it.</summary>
    public int spinCounter => Volatile.Read(ref counter);

    /// <summary>The worker has not finished yet; any thread may read it.</summary>
    public bool isSimThreadRunning => Volatile.Read(ref running);

    /// <summary>What stopped the spins early: an engine that cannot play the machine. Read it after the flag is clear.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Set once the run has ended and been read.</summary>
    public SimResults? Results { get; private set; }

    /// <summary>Starts the spins on a worker thread, which ends by itself when the spins are done or the engine fails.</summary>
    public void Start()
    {
        _stopWatch.Restart();
        Volatile.Write(ref running, true);
        worker = new Thread(RunSpins) { IsBackground = true, Name = $"Simulator {Item.Name}" };
        worker.Start();
    }

    /// <summary>Asks the worker to stop after the spin it is in, as when the screen that started it goes away.</summary>
    public void Cancel() => Volatile.Write(ref cancelled, true);

    /// <summary>The spin loop, on the thread that calls it; it clears the running flag last.</summary>
    public void RunSpins()
    {
        Volatile.Write(ref running, true);
        if (!_stopWatch.IsRunning)
            _stopWatch.Start();
        try
        {
            for (var i = 1; i <= betCount && !Volatile.Read(ref cancelled); i++)
                Count(machine.Spin(betCost, spinOptions), i);
        }
        catch (Exception exception)
        {
            Failure = exception;
        }
        finally
        {
            Volatile.Write(ref running, false);
        }
    }

    /// <summary>
    /// Joins the worker and works the figures out; null when the spins failed (see <see cref="Failure"/>). Only once the
    /// running flag is clear.
    /// </summary>
    public SimResults? Finish()
    {
        worker?.Join();
        _stopWatch.Stop();
        if (Failure is not null)
            return null;

        double n = betCount;
        var mean = movingTotal / n;
        var deviation = Math.Sqrt(movingSTD / n);
        var margin = deviation * ZScore95 / Math.Sqrt(n);
        var features = Config.Features;
        return Results = new SimResults(
            TotalRTP: totalWinMultiplierEarned / n,
            BaseRTP: BaseWinResults.GetCreditsWon() / (betCost * n),
            FeatureRTP: features.Count == 0 ? 0 : features.Sum(feature => feature.SessionFeaturePayoutMultiplier) / (betCost * n),
            FeatureName: features.Count == 0 ? "None" : string.Concat(features.Select(feature => feature.GetType().Name + "\n")),
            HitRate: winCount / n,
            WinRate: winOverBet / n,
            STD: deviation,
            MaxWin: highestWin,
            CILower: mean - margin,
            CIUpper: mean + margin,
            Elapsed: _stopWatch.Elapsed);
    }

    /// <summary>
    /// The deviation is summed from the mean of the wins so far, not from the final mean, and the base return counts base
    /// wins in whole credits while the total return does not.
    /// </summary>
    void Count(Spin spin, int i)
    {
        var win = machine.GetTotalWinningsPlusBonuses(spin);
        totalWinMultiplierEarned += win;
        highestWin = Math.Max(highestWin, win);
        double deviation;
        if (win > 0)
        {
            winCount++;
            AllWinResults.AddWin(win);
            OrganizedWinsFromSpins.AddSpin(spin);
            SymbolWinResults.AddSpin(spin);
            movingTotal += win;
            movingAverage = movingTotal / i;
            deviation = win - movingAverage;
        }
        else
        {
            movingAverage = movingTotal / i;
            deviation = 0 - movingAverage;
        }
        movingSTD += deviation * deviation;
        if (win >= betCost)
            winOverBet++;

        var baseWin = machine.GetBaseWins(spin);
        if (baseWin > 0)
            BaseWinResults.AddWin(baseWin);
        TakeFeatureWins();
        Interlocked.Increment(ref counter);
    }

    /// <summary>
    /// Counts the wins that the machine's features listed for this spin and empties their lists, and the draws' queue of
    /// picks, which only the game's presentation empties: kept until the end, they grew with every spin of the run.
    /// </summary>
    void TakeFeatureWins()
    {
        foreach (var feature in Config.Features)
        {
            var wins = feature.FeatureWinsPayoutMultipliers;
            foreach (var win in wins)
                FeatureWinResults.AddWin(win);
            wins.Clear();
            (feature as DrawBonusFeature)?.DrawBonusWinningPicksQueue.Clear();
        }
    }
}
