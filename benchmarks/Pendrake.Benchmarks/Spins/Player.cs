using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Engine.Spinning;

namespace Pendrake.Benchmarks.Spins;

/// <summary>Spins a machine and does what the player and the presentation would do between spins.</summary>
internal sealed class Player(SlotsConfig config, int bet)
{
    /// <summary>How far the jackpot meters climb from one spin to the next.</summary>
    private const float SecondsPerSpin = 4;

    private readonly SlotMachine _machine = new(config);
    private readonly BaseSlotFeature[] _features = [.. AllFeatures(config)];
    private readonly MoneyBagsFeature? _moneyBags = config.FindFeature<MoneyBagsFeature>();
    private readonly ScalingProgressiveScatterJackpotFeature? _meters =
        config.FindFeature<ScalingProgressiveScatterJackpotFeature>();

    public Spin Play()
    {
        var spin = _machine.Spin(bet, null);

        // This player always takes the first offer.
        _moneyBags?.AcceptOffer();

        _meters?.MeterWonBy(spin.Result)?.DoReset(bet);
        _meters?.progJackpotsManager.UpdateProgressives(SecondsPerSpin, bet);

        foreach (var feature in _features)
        {
            feature.FeatureWinsPayoutMultipliers.Clear();
            (feature as DrawBonusFeature)?.DrawBonusWinningPicksQueue.Clear();
        }
        return spin;
    }

    private static IEnumerable<BaseSlotFeature> AllFeatures(SlotsConfig config) => config.Features.SelectMany(feature =>
        feature is FreeSpinFeature { freeSpinMachine: { } inner } ? AllFeatures(inner.Config).Prepend(feature) : [feature]);
}
