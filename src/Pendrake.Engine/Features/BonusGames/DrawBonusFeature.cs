using System.Runtime.InteropServices;

namespace Pendrake.Engine.Features.BonusGames;

/// <summary>Draws one weighted item for every trigger of a spin and of its additional spins.</summary>
/// <remarks>The sheet: a header, the set's name (up to a full stop), then "Replacement,True" or "Replacement,False".</remarks>
public sealed class DrawBonusFeature(EngineContext context) : BonusGameFeature(context)
{
    private static readonly DrawItem NoItem = new(0, 0, 0, 0);

    private readonly Dictionary<DrawItem, DrawItem> _itemsAtBet = [];
    private int _runningPickCount;
    private int _maximumPickAmount;

    public List<DrawBonusConfig> DrawBonusConfigs { get; } = [];
    public DrawBonusConfig? CurrentActiveDrawBonusConfig { get; private set; }

    /// <summary>The drawn items in order. The presentation takes them off as it shows them.</summary>
    public Queue<DrawItem> DrawBonusWinningPicksQueue { get; } = [];

    public DrawItem? CurrentDrawBonusWinningItem => DrawBonusWinningPicksQueue.TryPeek(out var item) ? item : null;

    public bool WithReplacement { get; private set; }

    /// <summary>The indices of the items that cannot be drawn again in this spin.</summary>
    public List<int> itemsToNotReplace { get; } = [];

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var key = sheet.Line(1).Text.Split('.')[0];
        if (key.Length == 0)
        {
            LogNoSet(sheet);
            return;
        }

        var mode = sheet.Line(2);
        if (mode[0] != "Replacement")
        {
            Context.Error?.Invoke(
                "WARNING: A replacement type has not been defined in the draw bonus config in the base config folder");
        }
        WithReplacement = mode.Optional(1) == "True";

        var game = BonusBaseConfig.Load<DrawBonusConfig>(slotsConfig, sheet.Line(1), key);
        DrawBonusConfigs.Add(game);
        _maximumPickAmount = game.DrawItems.Count;
    }

    public override void PreSpinUpdate(MachineSymbols window, List<int> stops, SlotMachine machine)
    {
        clearDoNotReplaceItems();
        _runningPickCount = 0;
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (DrawBonusConfigs is not [var game, ..])
            return;

        DrawFor(result, result, game, machine);
        foreach (var additional in result.AdditionalSpins)
            DrawFor(additional, result, game, machine);
    }

    public void clearDoNotReplaceItems() => itemsToNotReplace.Clear();

    private void DrawFor(SpinResult holder, SpinResult baseSpin, DrawBonusConfig game, SlotMachine machine)
    {
        // By index, because every draw appends its prize to this list.
        for (var i = 0; i < holder.Winnings.Count; i++)
        {
            baseSpin.IsResultFromFeature |= holder.Winnings[i].Payout.IsBonus;
            if (!game.IsStartedBy(holder.Winnings[i]))
                continue;
            if (_runningPickCount >= _maximumPickAmount)
            {
                Context.Trace?.Invoke("Max picks have been reached");
                continue;
            }

            CurrentActiveDrawBonusConfig = game;
            var item = Draw(game, (ulong)baseSpin.SpinCost.Count);
            DrawBonusWinningPicksQueue.Enqueue(item);
            Pay(item.CreditAward, holder, machine);
            _runningPickCount++;
        }
    }

    private DrawItem Draw(DrawBonusConfig game, ulong bet)
    {
        var total = 0.0;
        foreach (var item in game.DrawItems)
        {
            if (CanDraw(item))
                total += item.Weight;
        }

        var roll = total * (float)Rand.NextDouble();
        DrawItem? drawn = null;
        foreach (var item in game.DrawItems)
        {
            if (CanDraw(item) && (roll <= item.Weight || (roll -= item.Weight) <= WeightedWalk.Tolerance))
            {
                drawn = item;
                break;
            }
        }
        if (drawn is null)
            return NoItem;

        if (!WithReplacement)
        {
            Context.Trace?.Invoke($"Removing {drawn.Index} for picking");
            itemsToNotReplace.Add(drawn.Index);
        }
        return AtBet(drawn, bet);
    }

    private bool CanDraw(DrawItem item) => !itemsToNotReplace.Contains(item.Index);

    /// <summary>The item with its award in coins. Recycled spins share a copy for each bet, as an item does not change.</summary>
    private DrawItem AtBet(DrawItem item, ulong bet)
    {
        if (!Context.RecycleResults)
            return item with { CreditAward = item.CreditAward * bet };

        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(_itemsAtBet, item, out _);
        if (copy is null || copy.CreditAward != item.CreditAward * bet)
            copy = item with { CreditAward = item.CreditAward * bet };
        return copy;
    }
}
