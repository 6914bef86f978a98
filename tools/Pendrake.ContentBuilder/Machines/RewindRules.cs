/*
 * Checks that a machine's "operations" list and its Main set agree wherever the set has rewinds,
 * shifting symbols or mystery wilds. Each row of All joins a rule and its remedy to a method that
 * takes the folder and yields one sentence for each breach it reports, so an empty sequence means
 * that the rule holds. The methods are iterators: their work happens only as the result is
 * enumerated. They share only constants and the Entries helper, so they can run in any order.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Pendrake.Engine.Features.Respins;
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Paytable;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>The rules for machines with rewinds, shifting symbols and mystery wilds, which their operations rely on.</summary>
internal static partial class RewindRules
{
    private const string RewindSheet = "_rewinds";
    /// <summary>
    /// Also the key into Operation.Known, so a new name must change in both places, or the lookup
    /// in PaymentBreaches throws.
    /// </summary>
    private const string Rewinds = "RewindOperation";
    private const string RewindWin = "RewindWinOperation";
    private const string SkippableKey = "Skippable";
    /// <summary>
    /// Used only in messages; the shift checks look for the loaded ShiftingSymbolsFeature, not for
    /// the sheet by this name.
    /// </summary>
    private const string ShiftSheet = "_shiftingsymbols";
    private const string ShiftBeforeStop = "ShiftingSymbolsOperation";
    private const string ShiftAfterStop = "ShiftingSymbolsPostStopOperation";

    /// <summary>
    /// The check methods are private, so a new one has no effect until a row here refers to it.
    /// </summary>
    public static readonly IReadOnlyList<MachineRule> All =
    [
        new("rewinds are paid by RewindOperation, and a slam never skips it; RewindWinOperation alone pays nothing.",
            $"list {Rewinds} with \"{SkippableKey}\": false after PayoutOperation wherever the set has a {RewindSheet} sheet.",
            PaymentBreaches),
        new("the rewinds' target symbol is not a bonus symbol, which a rewind would start again.",
            $"name a symbol of a credits row as the target on the first line of {RewindSheet}.",
            TargetBreaches),
        new("no line that starts a bonus can hold the rewinds' target, whose rewinds would replay the bonus's prize.",
            "keep the target off the strips of the reels past a bonus line row's count, or start the bonus otherwise.",
            ApartBreaches),
        new($"shifting symbols are shown by {ShiftBeforeStop} and {ShiftAfterStop} together.",
            $"list {ShiftBeforeStop} before the stop and {ShiftAfterStop} after it wherever the set has a {ShiftSheet} sheet; "
            + "the reels stop where the symbols stood before the shift, and only the slide brings them to the paid window.",
            ShiftListBreaches),
        new("no shift is longer than the buffer rows, which hold the symbols that slide into the window.",
            "lower the distance in _shiftingsymbols, or raise BufferSymbolCount; a multiStacks row moves up to rows − 1.",
            ShiftBreaches),
        new("mystery wilds are named like Wild2x, which the engine reads their multiplier from.",
            "name each wild of _mystery \"Wild\", its multiplier and \"x\", as a symbol of the set.",
            MysteryBreaches),
    ];

    /// <summary>
    /// Case counts and at least one digit is needed: Wild2x and Wild10x match, while Wild, Wildx
    /// and wild2x do not.
    /// </summary>
    [GeneratedRegex("^Wild[0-9]+x$")]
    private static partial Regex MysteryName();

    /// <summary>
    /// A missing property, or one that is not an array, gives an empty list, so the rules report
    /// absent operations instead of throwing.
    /// </summary>
    private static List<JsonElement> Entries(MachineFolder folder) =>
        MachineFolder.Property(folder.Description, "operations") is { ValueKind: JsonValueKind.Array } list
            ? [.. list.EnumerateArray()]
            : [];

    private static IEnumerable<string> PaymentBreaches(MachineFolder folder)
    {
        var entries = Entries(folder);
        var rewinds = entries.Where(entry => MachineFolder.TypeOf(entry) == Rewinds).ToList();
        // Without a Main set this is false, but the checks on the listed operations below still
        // run.
        var hasRewinds = folder.Main?.FindFeature<RewindFeature>() is not null;
        // The first branch also covers a list that holds only RewindWinOperation, so one cause
        // gives one message.
        if (hasRewinds && rewinds.Count == 0)
            yield return $"the set Main has a {RewindSheet} sheet, and \"operations\" does not hold {Rewinds}";
        else if (rewinds.Count == 0 && entries.Any(entry => MachineFolder.TypeOf(entry) == RewindWin))
            yield return $"\"operations\" holds {RewindWin} without {Rewinds}, so the rewinds go unpaid";
        // The lineage is MachineOperation, then RewindOperation, so a setting written for either
        // name is passed to the lookup along with the entry itself.
        var lineage = Operation.Known[Rewinds].Lineage;
        foreach (var entry in rewinds)
        {
            // Only a JSON false passes. An absent setting, true or the string "false" is a breach,
            // reported once for each such entry.
            if (folder.Setting(lineage, entry, SkippableKey) is not { ValueKind: JsonValueKind.False })
                yield return $"{Rewinds} may be skipped by a slam";
        }
    }

    private static IEnumerable<string> TargetBreaches(MachineFolder folder)
    {
        // No Main set, no sheet, or a target that is null or empty ends the check without a
        // breach.
        if (folder.Main is not { } main
            || main.ConfigFiles[Engine.Configuration.SlotsConfig.MainSet].Find(RewindSheet) is not { } sheet
            || sheet.Line(1).Optional(2) is not { Length: > 0 } target)
        {
            yield break;
        }
        // Only the first bonus payout that holds the target is named; others may show up once that
        // one is changed.
        if (main.RewardsConfig.Payouts.FirstOrDefault(payout => !payout.IsCredits && payout.SymbolIDs.Contains(target)) is { } bonus)
            yield return $"the rewinds' target {target} starts {bonus.RewardType}";
    }

    /// <summary>
    /// The engine rewinds any winning line that holds the target anywhere, and each rewind replays the whole result. A line
    /// row counts from the left, so its bonus and the target can share the line only on the reels past its count.
    /// </summary>
    private static IEnumerable<string> ApartBreaches(MachineFolder folder)
    {
        if (folder.Main is not { } main
            || main.ConfigFiles[Engine.Configuration.SlotsConfig.MainSet].Find(RewindSheet) is not { } sheet
            || sheet.Line(1).Optional(2) is not { Length: > 0 } target)
        {
            yield break;
        }
        var strips = main.ReelConfig.ReelLayout;
        // The exact type test leaves out classes derived from LinePayout. Rows that name the
        // target themselves are left to TargetBreaches.
        foreach (var bonus in main.RewardsConfig.Payouts.Where(payout => !payout.IsCredits && payout.GetType() == typeof(LinePayout)
            && !payout.SymbolIDs.Contains(target)))
        {
            // Indexes start at 0, so a count of 3 on 5 reels searches indexes 3 and 4, the fourth
            // and fifth reels. Math.Max gives an empty range when the count exceeds the reels,
            // where a negative length would throw. The default is -1 because 0 is a real index.
            var reel = Enumerable.Range(bonus.Count, Math.Max(0, strips.Count - bonus.Count))
                .FirstOrDefault(index => strips[index].Any(stop => stop.Symbol?.Name == target), -1);
            if (reel >= 0)
                yield return $"the line \"{bonus.RawSymbols},{bonus.Type},{bonus.Count},{bonus.RewardType}\" can hold the target "
                    + $"{target} on reel {reel + 1}";
        }
    }

    private static IEnumerable<string> ShiftListBreaches(MachineFolder folder)
    {
        if (folder.Main?.FindFeature<ShiftingSymbolsFeature>() is null)
            yield break;
        // Each of the two operations is looked up by itself, so a list that lacks both gives two
        // messages.
        var listed = Entries(folder).Select(MachineFolder.TypeOf).ToHashSet();
        foreach (var missing in new[] { ShiftBeforeStop, ShiftAfterStop }.Where(type => !listed.Contains(type)))
            yield return $"the set Main has a {ShiftSheet} sheet, and \"operations\" does not hold {missing}";
    }

    private static IEnumerable<string> ShiftBreaches(MachineFolder folder)
    {
        if (folder.Main is not { } main || main.FindFeature<ShiftingSymbolsFeature>() is not { } feature)
            yield break;
        var (buffer, rows) = (main.MachineConfig.BufferSymbolCount, main.MachineConfig.VisibleSymbolsPerReel);
        foreach (var shift in feature.ShiftingSymbolsConfig.FeatureConfigData)
        {
            // A multi-stack row ignores its ShiftCount. With 3 visible rows it can move 2, so 2
            // buffer rows pass and 1 is a breach; an equal number is enough.
            var longest = shift.IsMultiStack ? rows - 1 : shift.ShiftCount;
            if (longest > buffer)
                yield return $"the shift of {shift.SymbolName} moves {longest} rows, and the reels have {buffer} buffer rows";
        }
    }

    private static IEnumerable<string> MysteryBreaches(MachineFolder folder)
    {
        if (folder.Main is not { } main || main.FindFeature<MysteryWildFeature>() is not { } feature)
            yield break;
        // A wild may stand under several keys of the dictionary; Distinct keeps it to one message.
        var wilds = feature.MysteryWildDictionary.Values.SelectMany(names => names).Distinct();
        // Both conditions must hold: a well-formed name such as Wild5x still fails if the set has
        // no such symbol.
        foreach (var wild in wilds.Where(wild => !MysteryName().IsMatch(wild) || main.SymbolsConfig.Find(wild) is null))
            yield return $"the mystery wild \"{wild}\" is not named like Wild2x, or is no symbol of the set";
    }
}
