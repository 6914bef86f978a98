namespace Pendrake.Engine.Features.BonusGames;

/// <summary>A game that a bonus winning starts and that pays its coins into the spin as a <see cref="BonusWinning"/>.</summary>
public abstract class BonusGameFeature(EngineContext context) : BaseSlotFeature(context)
{
    /// <summary>The game of the first winning that starts one. Other games' triggers and jackpots are passed over.</summary>
    protected static T? FindTriggered<T>(SpinResult result, List<T> games) where T : BonusBaseConfig
    {
        foreach (var winning in result.Winnings)
        {
            foreach (var game in games)
            {
                if (game.IsStartedBy(winning))
                    return game;
            }
        }
        return null;
    }

    protected void Pay(double coins, SpinResult result, SlotMachine machine)
    {
        result.IsResultFromFeature = true;
        var recycler = Context.Recycler;
        result.Winnings.Add(recycler?.Bonuses.Take(recycler.Round).Reuse(coins) ?? new BonusWinning(coins));
        Account(coins, machine);
    }

    protected void LogNoSet(Sheet sheet) =>
        Context.Error?.Invoke($"Feature config does not have any sub machines setup: {sheet.Name}");
}
