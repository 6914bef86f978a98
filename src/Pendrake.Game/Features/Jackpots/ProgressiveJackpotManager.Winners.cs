/*
 * Watches the regular pools for the end of a cycle and announces a bot as the winner. Each check
 * compares a pool's progress with the one stored by the check before; a drop means that the cycle
 * has wrapped. The bots already announced are kept in a saved record.
 */
using Pendrake.Game.Events.Tournaments;

namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ProgressiveJackpotManager
{
    public const float RESET_CHECK_INTERVAL_SECONDS = 5;

    const string SaveKey = "jpotsave";
    const double EarliestWinProgress = 0.9;

    readonly JackpotManagerSaveContext _saveContext = new();
    float _lastResetCheckSecond;

    /// <summary>Announces a winner for each regular pool whose cycle has wrapped since the last check.</summary>
    public void onResetCheckUpdate()
    {
        // The wait may delay an announcement but does not by itself lose it, as the comparison is
        // with the last stored progress.
        if (Time.Elapsed - _lastResetCheckSecond < RESET_CHECK_INTERVAL_SECONDS)
            return;
        _lastResetCheckSecond = (float)Time.Elapsed;
        foreach (var (name, pool) in jackpots)
        {
            if (pool.type != ProgressiveJackpotContext.JackpotType.REGULAR)
                continue;
            var progress = pool.normalizedProgress;
            // From 0.98 to 0.02 is a wrap; from 0.40 to 0.45 is not.
            var wrapped = pool.lastCheckedNormalizedProgress > progress;
            pool.lastCheckedNormalizedProgress = progress;
            if (wrapped && DownloadManager.instance.machines.ContainsKey(name))
                AnnounceWinner(name, pool);
        }
    }

    /// <summary>A wrap that happened during a pause is old news.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        // No progress is below 0, so the next check finds no wrap and only stores the current
        // position.
        foreach (var pool in jackpots.Values)
            pool.lastCheckedNormalizedProgress = 0;
    }

    void AnnounceWinner(string machineName, ProgressiveJackpotContext pool)
    {
        var now = Clock.UtcNow;
        // The mask keeps the low 31 bits, so the seed, and the remainder taken from it, cannot be
        // negative.
        var seed = (int)((now.Ticks + now.Minute) & int.MaxValue);
        var botIndex = seed % BotManager.totalBotCount;
        if (_saveContext.usedBots.Contains(botIndex))
            botIndex = BotManager.NO_FACEBOOK;
        else
            _saveContext.usedBots.Add(botIndex);
        StoredRecord.Save(SaveKey, _saveContext);
        // The win falls in the last tenth of the pool's rise, unscaled by any bet: a pool from
        // 1,000 to 11,000 gives 10,000 to 11,000.
        var amount = pool.jackpotByNormalizedProgress((float)Utils.randomRange(seed, EarliestWinProgress, 1));
        jackpotResetEvent.Listeners?.Invoke(machineName, botIndex, amount);
    }
}
