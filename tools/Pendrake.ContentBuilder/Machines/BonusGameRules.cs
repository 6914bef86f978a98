/*
 * Checks a machine's bonus features against limits and describes each breach in a sentence. The
 * three public methods are independent iterators over the same folder: one for pick games, one for
 * money bags, one for jackpot meters. Each looks up its feature in the main sheet and reports
 * nothing about it when it is absent, and checking goes on after a breach, so one pass can report
 * several.
 */
using System.Text.Json;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Features.Jackpots;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>What the pick games, the money bags and the jackpot meters of a machine's sheets must keep for the game to show them.</summary>
internal static class BonusGameRules
{
    /// <summary>A prize above this many bets shows the pick game's big view.</summary>
    private const double LargestSmallPrize = 9;

    /// <summary>
    /// Exactly this many bets still passes.
    /// </summary>
    private const double MostBetsOfAMeter = 10_000;
    private const string BagsTemplate = "MoneyBagsMiniGameTemplate";
    private const string HighlightsKey = "maxHighlightHighlightsPerTick";

    public static IEnumerable<string> PickBreaches(MachineFolder folder)
    {
        // A missing sheet, feature or list of configs ends up as an empty list, so there is
        // nothing to report.
        foreach (var game in folder.Main?.FindFeature<PickRandomFeature>()?.PickRandomConfigs ?? [])
        {
            var name = $"the pick game of {game.BetResource}";
            if (game.NumberFailPicksEndBonus != 1)
                yield return $"{name} ends after {game.NumberFailPicksEndBonus} EndBonus picks";
            if (game.MinimumPicks < 1)
                yield return $"{name} has a MinimumPicks of {game.MinimumPicks}";
            // Outcomes that end the game are left out of the prize rules below. A game with no
            // other outcomes still breaches the last rule, as it has no large prize.
            var prizes = game.PossibleResults.Where(outcome => !outcome.EndsGame).ToList();
            if (prizes.Exists(outcome => !outcome.ScaleResult))
                yield return $"{name} has results that do not scale with the bet";
            if (prizes.Exists(outcome => !double.IsInteger(outcome.UnscaledWin.Count)))
                yield return $"{name} has results that are not whole bets";
            // The comparison is strict: a best prize of 9 bets is reported, one of 10 is enough.
            if (!prizes.Exists(outcome => outcome.UnscaledWin.Count > LargestSmallPrize))
                yield return $"{name} has no result of more than {LargestSmallPrize} bets";
        }
    }

    public static IEnumerable<string> BagBreaches(MachineFolder folder)
    {
        if (folder.Main?.FindFeature<MoneyBagsFeature>()?.MoneyBagsConfig is { } game)
        {
            // Bags from all lines go into one pool, so a prize may be made up of bags from
            // different lines.
            var bags = game.BagValues.SelectMany(line => line).ToList();
            if (bags.Exists(bag => !double.IsInteger(bag)))
                yield return "the money bags have values that are not whole bets";
            // Distinct reports a prize once even if several results pay it.
            foreach (var prize in game.PossibleResults.Select(result => result.Prize).Distinct().Where(prize => !MadeUp(bags, prize)))
                yield return $"no two or three bags make up the prize {prize}";
        }
        foreach (var template in Components(folder, BagsTemplate))
        {
            // A template for which Property gives null passes; a value of 0 or less is reported.
            if (MachineFolder.Property(template, HighlightsKey) is { } highlights && highlights.GetInt32() < 1)
                yield return $"the {BagsTemplate} lights {highlights.GetInt32()} bags a tick";
        }
    }

    public static IEnumerable<string> MeterBreaches(MachineFolder folder)
    {
        // The pattern needs at least one meter, which makes meters[0] and meters[^1] below valid.
        if (folder.Main?.FindFeature<ScalingProgressiveScatterJackpotFeature>()?.progJackpotsManager.GetAllProgressives()
            is not [_, ..] meters)
        {
            yield break;
        }
        // The ids must run 0, 1, 2 in list order; 0, 2, 1 is a breach. The rules below take meter
        // 0 by its position and name it by its number, which agree only if this holds.
        if (!meters.Select(meter => meter.ID).SequenceEqual(Enumerable.Range(0, meters.Count)))
            yield return $"the meters are numbered {string.Join(", ", meters.Select(meter => meter.ID))}";
        // A meter that equals meter 0 is no breach, here or in the next rule.
        if (meters.Exists(meter => meter.MinimumBet > meters[0].MinimumBet))
            yield return "meter 0 does not have the highest minimum bet";
        if (meters.Find(meter => meter.MaximumValue > meters[0].MaximumValue) is { } higher)
            yield return $"meter {higher.ID} reaches more than meter 0, the top prize";
        if (!meters.Exists(meter => meter.IsFixed))
            yield return "no meter is fixed";
        if (meters[^1].MinimumBet != 0)
            yield return $"the last meter has a minimum bet of {meters[^1].MinimumBet}";
        foreach (var meter in meters.Where(meter => !meter.IsScaling))
            yield return $"meter {meter.ID} does not scale with the bet";
        foreach (var meter in meters.Where(meter => meter.MaximumValue > MostBetsOfAMeter))
            yield return $"meter {meter.ID} reaches {meter.MaximumValue} bets";
    }

    /// <summary>Whether two or three different bags add up to the prize.</summary>
    private static bool MadeUp(List<double> bags, double prize)
    {
        // Each index starts after the one before, so no bag is used twice, though two bags of
        // equal value may be. With bags 1, 2 and 5, the prize 7 is 2 + 5 and 8 is all three, but
        // 10 fails because there is only one 5. Exact comparison suits whole numbers, and other
        // values are reported separately.
        for (var a = 0; a < bags.Count; a++)
        {
            for (var b = a + 1; b < bags.Count; b++)
            {
                if (bags[a] + bags[b] == prize)
                    return true;
                for (var c = b + 1; c < bags.Count; c++)
                {
                    if (bags[a] + bags[b] + bags[c] == prize)
                        return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// A description without a components array yields nothing, and entries of another type are
    /// passed over.
    /// </summary>
    private static IEnumerable<JsonElement> Components(MachineFolder folder, string type) =>
        MachineFolder.Property(folder.Description, "components") is { ValueKind: JsonValueKind.Array } list
            ? list.EnumerateArray().Where(entry => MachineFolder.TypeOf(entry) == type)
            : [];
}
