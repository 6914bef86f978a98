/*
 * Turns played spins into coins, trigger counts and a split of the return by source. Add(Spin)
 * passes blank spins quickly; for others CountTriggers fills _triggered, Credit values the paid
 * result and CreditAdditional walks the further spins. SourceOfSpins names those spins from
 * _triggered, so CountTriggers has to run first. Add(Tally) merges the tally of another thread,
 * and Describe, Return and HitRate divide by the number of spins, so they need at least one.
 */
using System.Runtime.InteropServices;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Features.Respins;
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Spinning;

namespace Pendrake.Benchmarks.Spins;

/// <summary>Adds up the coins that the game would credit for paid spins, and where they came from.</summary>
internal sealed class Tally(SlotsConfig config, int bet)
{
    /// <summary>
    /// Null when the machine lacks the feature. Its replacements are read from the config rather
    /// than from the spin, so a spin must be added before the same engine plays another.
    /// </summary>
    private readonly MysteryWildFeature? _mystery = config.FindFeature<MysteryWildFeature>();
    private readonly Dictionary<string, long> _triggers = [];
    /// <summary>
    /// Coins by source. They are also part of _coins, so the base game's share is what remains
    /// after subtracting them.
    /// </summary>
    private readonly Dictionary<string, double> _featureCoins = [];
    /// <summary>
    /// The triggers of the spin being added, each once, in the order they were first seen.
    /// </summary>
    private readonly List<string> _triggered = [];
    private readonly List<string> _spinTriggers = [];
    private readonly List<(string[] Triggers, string Name)> _sourcesOfSpins = [];
    private readonly WinSizes _baseWins = new(config.MachineConfig, bet);
    private readonly WinSizes _wholeWins = new(config.MachineConfig, bet);
    private long _spins;
    private long _additionalSpins;
    private double _coins;
    /// <summary>
    /// Sum of each spin's squared return in bets, from which Describe gets the deviation: 3000
    /// coins at a bet of 1000 add 9.
    /// </summary>
    private double _squaredReturns;

    public double Return => _coins / Staked;
    /// <summary>
    /// Counts a paid spin as a hit when it or its further spins paid, as it uses the whole wins.
    /// </summary>
    public double HitRate => (double)_wholeWins.Wins / _spins;

    private double Staked => (double)_spins * bet;

    public void Add(Spin spin)
    {
        // Held in a local because Credit puts other results into spin.Result while the further
        // spins are walked.
        var result = spin.Result;
        if (IsBlank(result))
        {
            // Most spins win nothing and trigger nothing: they add a spin and no coins.
            _spins++;
            _baseWins.Add(0);
            _wholeWins.Add(0);
            return;
        }
        CountTriggers(result);

        var baseCoins = Credit(spin, result);
        foreach (var winning in result.Winnings)
        {
            // These amounts are only attributed, not added to the coins, so that Describe can take
            // them out of the base game's return.
            if (winning is BonusWinning or WinningJackpot or WinningProgressiveJackpot)
                Attribute(winning.Payout.Type, winning.Payout.Amount);
        }

        var coins = baseCoins;
        foreach (var additional in result.AdditionalSpins)
        {
            var additionalCoins = CreditAdditional(spin, result, additional);
            // A result listed among its own further spins is a rewind. Other spins go to the
            // triggers of the paid spin, and the coins include whatever spins they award in turn.
            Attribute(additional == result ? "Rewind" : SourceOfSpins(), additionalCoins);
            coins += additionalCoins;
        }

        _spins++;
        _coins += coins;
        _squaredReturns += coins * coins / bet / bet;
        _baseWins.Add(baseCoins);
        _wholeWins.Add(coins);
    }

    /// <summary>Adds another tally of the same machine and bet, as if its spins had been played here.</summary>
    public void Add(Tally other)
    {
        foreach (var (name, count) in other._triggers)
            CollectionsMarshal.GetValueRefOrAddDefault(_triggers, name, out _) += count;
        foreach (var (source, coins) in other._featureCoins)
            Attribute(source, coins);
        _baseWins.Add(other._baseWins);
        _wholeWins.Add(other._wholeWins);
        _spins += other._spins;
        _additionalSpins += other._additionalSpins;
        _coins += other._coins;
        _squaredReturns += other._squaredReturns;
    }

    public void Describe(TextWriter output)
    {
        // 8 triggers in 1000 spins read "one in 125.0". A name is in the dictionary only once it
        // has been counted, so the divisor is at least 1.
        foreach (var (name, count) in _triggers.OrderByDescending(trigger => trigger.Value))
            output.WriteLine($"  trigger {name}: one in {(double)_spins / count:f1}");
        if (_additionalSpins > 0)
            output.WriteLine($"  free spins, respins and rewinds per paid spin: {(double)_additionalSpins / _spins:f4}");

        output.WriteLine($"  return of the base game: {(_coins - _featureCoins.Values.Sum()) / Staked:f5}");
        foreach (var (name, coins) in _featureCoins.OrderByDescending(source => source.Value))
            output.WriteLine($"  return of {name}: {coins / Staked:f5}");

        output.WriteLine($"  wins of the paid spin alone: {_baseWins.Describe(_spins)}");
        output.WriteLine($"  wins with all further spins: {_wholeWins.Describe(_spins)}");

        // The variance is the mean of the squares less the square of the mean. Two spins returning
        // 0 and 2 bets give 4 / 2 - 1 = 1, so a deviation of 1 and an error of 0.70711. Rounding
        // can push a variance near zero below it, and Max keeps the root from being NaN.
        var deviation = Math.Sqrt(Math.Max(0, _squaredReturns / _spins - Return * Return));
        output.WriteLine($"  standard deviation {deviation:f2} bets, standard error {deviation / Math.Sqrt(_spins):f5}");
    }

    /// <summary>The triggers of further spins in this paid spin, joined by "+"; kept, as the same few come again and again.</summary>
    private string SourceOfSpins()
    {
        _spinTriggers.Clear();
        foreach (var trigger in _triggered)
        {
            if (AwardsSpins(trigger))
                _spinTriggers.Add(trigger);
        }

        foreach (var (triggers, name) in _sourcesOfSpins)
        {
            // Comparing the lists first avoids joining a new string for each spin. Order matters
            // in the comparison.
            if (triggers.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(_spinTriggers)))
                return name;
        }
        var joined = string.Join('+', _spinTriggers);
        // The key is a copy, as _spinTriggers is cleared and filled again for the next spin.
        _sourcesOfSpins.Add(([.. _spinTriggers], joined));
        return joined;
    }

    private static bool AwardsSpins(string reward) =>
        reward is Resource.DEFAULT_FREE_SPIN_RESOURCE or Resource.SUPER_FREE_SPIN_RESOURCE or LockReelFeature.TriggerReward;

    /// <summary>Credits a result as the game does: as the result of the paid spin, in whole coins.</summary>
    private static double Credit(Spin spin, SpinResult result)
    {
        if (result.Winnings.Count == 0)
            return 0;

        // GetCreditsAwarded works on the spin's current result, so the one to be valued is put in
        // its place and stays there. Fractions are dropped per result: two of 0.6 coins credit 0,
        // not 1.
        spin.Result = result;
        return Math.Truncate(spin.GetCreditsAwarded());
    }

    /// <summary>
    /// Credits a further spin and then, depth first, the spins it awards, each of which gets this
    /// result as its parent. The comparison with the parent also ends the recursion, since a
    /// rewind's list contains the rewind itself.
    /// </summary>
    private double CreditAdditional(Spin spin, SpinResult parent, SpinResult result)
    {
        _additionalSpins++;
        var coins = Credit(spin, result);

        // A rewind is its parent over again, which pays its wins but not its further spins.
        if (result != parent)
        {
            foreach (var nested in result.AdditionalSpins)
                coins += CreditAdditional(spin, result, nested);
        }
        return coins;
    }

    /// <summary>Whether the spin has nothing that <see cref="CountTriggers"/> or the credits would count.</summary>
    private bool IsBlank(SpinResult result) =>
        result.Winnings.Count == 0 && result.AdditionalSpins.Count == 0 && result.CurrentDisplayMechanic is null
        && _mystery is not { WildReplacements.Count: > 0 };

    private void CountTriggers(SpinResult result)
    {
        _triggered.Clear();
        foreach (var winning in result.Winnings)
            CountTrigger(winning.Payout.RewardType, !winning.Payout.IsCredits);
        CountTrigger("Rewind", result.AdditionalSpins.Count > 0 && result.AdditionalSpins.Contains(result));
        CountTrigger("Shift", result.CurrentDisplayMechanic is ShiftingSymbolsDisplayMechanic);
        CountTrigger("Mystery", _mystery?.WildReplacements.Count > 0);
    }

    /// <summary>
    /// Counts a name once per paid spin, however many winnings carry it, so that "one in" speaks of
    /// spins and not of winnings.
    /// </summary>
    private void CountTrigger(string name, bool happened)
    {
        if (!happened || _triggered.Contains(name))
            return;

        _triggered.Add(name);
        CollectionsMarshal.GetValueRefOrAddDefault(_triggers, name, out _)++;
    }

    /// <summary>
    /// A new source is added at 0 and the coins go straight into its slot, with a single lookup.
    /// </summary>
    private void Attribute(string source, double coins) =>
        CollectionsMarshal.GetValueRefOrAddDefault(_featureCoins, source, out _) += coins;
}
