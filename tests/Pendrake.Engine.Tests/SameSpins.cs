/*
 * Decides whether two machines that should play alike did so on one spin, and fails the running
 * test with both results when they did not. Check is the way in: it compares the two spins, then
 * their results, and from there the windows, wins, display, anticipation and further spins,
 * stopping at the first difference. Lists are compared by position, so the same wins in another
 * order count as different. Amounts are compared exactly, without a tolerance.
 */
using Pendrake.Engine.Anticipations;
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Paytable;

namespace Pendrake.Engine.Tests;

/// <summary>Compares two spins of two copies of a machine: their stops, windows, wins, costs and further spins.</summary>
/// <remarks>Rows and symbols belong to different copies, so they are compared by what they say, not by identity.</remarks>
internal static class SameSpins
{
    /// <summary>
    /// The spin number serves only the failure message. Cost, bet and anticipation take part in the
    /// comparison but not in the text, so two descriptions that read alike point to one of those.
    /// </summary>
    public static void Check(Spin expected, Spin actual, long spin)
    {
        if (!Same(expected, actual))
            Assert.Fail($"Spin {spin} differs: {Describe(expected.Result)} but {Describe(actual.Result)}");
    }

    private static bool Same(Spin a, Spin b) =>
        a.BetAmount.Equals(b.BetAmount) && a.MachineName == b.MachineName
        && a.DynamicAmountFromFeature.Equals(b.DynamicAmountFromFeature)
        && a.GetCreditsAwarded().Equals(b.GetCreditsAwarded()) && Same(a.Result, b.Result);

    private static bool Same(SpinResult a, SpinResult b)
    {
        // The counts are compared before the loops below, which index both results up to the count
        // of the first.
        if (!a.FinalPositions.SequenceEqual(b.FinalPositions) || a.MachineSymbols.Count != b.MachineSymbols.Count
            || a.Winnings.Count != b.Winnings.Count || a.AdditionalSpins.Count != b.AdditionalSpins.Count
            || a.SpinCost.Name != b.SpinCost.Name || !a.SpinCost.Count.Equals(b.SpinCost.Count)
            || a.IsResultFromFeature != b.IsResultFromFeature
            || !Same(a.CurrentDisplayMechanic, b.CurrentDisplayMechanic) || !Same(a.AnticipationResults, b.AnticipationResults))
        {
            return false;
        }

        for (var x = 0; x < a.MachineSymbols.Count; x++)
        {
            if (!SameSymbols(a.MachineSymbols[x], b.MachineSymbols[x]))
                return false;
        }
        for (var i = 0; i < a.Winnings.Count; i++)
        {
            if (!Same(a.Winnings[i], b.Winnings[i]))
                return false;
        }
        for (var i = 0; i < a.AdditionalSpins.Count; i++)
        {
            // A rewind is its own result again.
            var (rewindA, rewindB) = (a.AdditionalSpins[i] == a, b.AdditionalSpins[i] == b);
            // Comparing a result that lists itself would recurse without end, so a rewind is
            // matched only by a rewind at the same index. If entry 0 is the result itself in one
            // copy and a new result in the other, the two differ.
            if (rewindA != rewindB || (!rewindA && !Same(a.AdditionalSpins[i], b.AdditionalSpins[i])))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Only shifting displays are compared by content. Any other pair is equal when the runtime
    /// types match, and since a missing display gives a null type, two missing ones are equal and
    /// one missing is not.
    /// </summary>
    private static bool Same(DisplayMechanic? a, DisplayMechanic? b) => (a, b) switch
    {
        (ShiftingSymbolsDisplayMechanic x, ShiftingSymbolsDisplayMechanic y) => x.ShiftSymResults.SequenceEqual(y.ShiftSymResults)
            && x.PreShiftPositions.SequenceEqual(y.PreShiftPositions) && x.PostShiftPositions.SequenceEqual(y.PostShiftPositions),
        _ => a?.GetType() == b?.GetType(),
    };

    private static bool Same(AnticipationResults? a, AnticipationResults? b) => (a, b) switch
    {
        (null, null) => true,
        ({ } x, { } y) => x.RequiredSymbolCountForVFX == y.RequiredSymbolCountForVFX && x.Reels.SequenceEqual(y.Reels)
            && x.Symbols.SequenceEqual(y.Symbols),
        _ => false,
    };

    /// <summary>
    /// The types must be compared first: a pair of different kinds would otherwise fall through to
    /// the last arm of the switch and pass as equal. That arm is meant for two wins of one kind
    /// that has no cells to compare, where row and multiplier decide.
    /// </summary>
    private static bool Same(Winning a, Winning b)
    {
        if (a.GetType() != b.GetType() || !a.Multiplier.Equals(b.Multiplier) || !SameRow(a.Payout, b.Payout))
            return false;

        return (a, b) switch
        {
            (WinningLine x, WinningLine y) => x.Payline.Index == y.Payline.Index && SameCells(x.Symbols, y.Symbols),
            (WinningDynamicScatter x, WinningDynamicScatter y) => x.DynamicMultiplier.Equals(y.DynamicMultiplier)
                && x.Matches.SequenceEqual(y.Matches) && SameCells(x.Symbols, y.Symbols),
            (WinningScatter x, WinningScatter y) => x.Matches.SequenceEqual(y.Matches) && SameCells(x.Symbols, y.Symbols),
            (WinningIndependentScatter x, WinningIndependentScatter y) => x.Pos == y.Pos,
            _ => true,
        };
    }

    /// <summary>
    /// Each copy loads its own paytable, so a row is recognised by its values.
    /// </summary>
    private static bool SameRow(Payout a, Payout b) =>
        a.Type == b.Type && a.RewardType == b.RewardType && a.Amount.Equals(b.Amount) && a.Count == b.Count
        && a.PaylineSet == b.PaylineSet && a.FixedPayout == b.FixedPayout && a.SymbolIDs.SequenceEqual(b.SymbolIDs);

    private static bool SameSymbols(List<Symbol> a, List<Symbol> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i].Name != b[i].Name)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Order matters here too: the same cells listed in another order are a difference.
    /// </summary>
    private static bool SameCells(List<SymbolWithPosition> a, List<SymbolWithPosition> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i].x != b[i].x || a[i].y != b[i].y || a[i].Symbol.Name != b[i].Symbol.Name)
                return false;
        }
        return true;
    }

    private static string Describe(SpinResult result) =>
        $"stops {string.Join(',', result.FinalPositions)}, window {result.Window()}, wins "
        + string.Join("; ", result.Winnings.Select(winning => $"{winning.GetType().Name} {winning.Payout} x{winning.Multiplier}"))
        + (result.CurrentDisplayMechanic is ShiftingSymbolsDisplayMechanic shown
            ? $", shifts {string.Join("; ", shown.ShiftSymResults)}"
            : "")
        + $", {result.AdditionalSpins.Count} further spins";
}
