/*
 * Builds the table of checks that MachineCheck runs on each machine folder, each row pairing the
 * rule's wording and its mend with a function that returns the breaches it finds. Some rows point
 * to helper classes such as FreeSpinOverlap and LockedReelRules; the others use the private
 * methods here, which read the raw JSON description, the layered settings and the loaded sheets
 * through MachineFolder. The operation-list checks all start from Operations and NestedLists, and
 * Together merges equal breaches found in several nested or timed lists. LandingSeconds and
 * Seconds are shared with LockedReelRules, so a change to the landing formula moves the respin
 * check too. Nothing is kept between folders.
 */
using System.Globalization;
using System.Text.Json;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Sheets;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>The rules of docs/machines.md that the game relies on and does not check: one row each, in one table.</summary>
internal static class MachineRules
{
    /// <summary>The setting that holds a free spin's own list of operations.</summary>
    private const string NestedListKey = "bonusOpsManager";

    // The reel's landing, as SlotReel moves it: canvas units a second for each unit of speed, and the half row of overshoot.
    private const double SpeedScale = 50;
    private const double LandingOvershootRows = 0.5;
    /// <summary>
    /// A landing must stay strictly below this share of the gap: with 0.5 s between stops the limit
    /// is 0.425 s.
    /// </summary>
    private const double LandingShareOfStopGap = 0.85;

    // The draw's stage has this many fish, one for each item.
    private const int PondFish = 8;
    private const string DrawOperation = "DrawBonusOperation";

    private const string BigWin = "BigWinThreshold";
    private const string UltraWin = "UltraWinThreshold";

    /// <summary>
    /// The order of the rows is the order in which a folder's errors are reported. The functions
    /// run only when MachineCheck enumerates them, and it collects a rule's whole result before
    /// reporting, so one that throws on a malformed value loses the breaches it had already yielded
    /// and leaves a single "cannot be read" error instead.
    /// </summary>
    public static readonly IReadOnlyList<MachineRule> All =
    [
        new("the sheets load.",
            "mend the sheet and line that the engine names.",
            folder => folder.SheetError is { } error ? [$"the sheets do not load: {error}"] : []),
        new("each set with feature sheets names each of them once in its order file, and nothing else.",
            $"write sheets/SET/{ConfigAssetDictionary.OrderFile} with every feature sheet of the set on a line of its own, "
            + "in the order in which they are to act on a spin.",
            folder => SheetOrder.Breaches(folder.SheetsPath)),
        new("the list goes spin, stop, bonus games, win, PayoutOperation, free spins, wait.",
            "write \"operations\" in that order, with one each of spin, stop, win, PayoutOperation and WaitOperation.",
            MainListBreaches),
        new("a nested list is reset, spin, stop, exactly one win operation, wait, and never a payout.",
            "write it in that order; its win is what credits the spin, and the series pays.",
            NestedListBreaches),
        new("a reel lands within 0.85 of timeBetweenStops and within the length of stopCurve.",
            "raise the speed of the spin operation, or lengthen timeBetweenStops or stopCurve of the stop operation; "
            + "a reel lands in (rows + 2 × buffer rows + 0.5) × row height / (50 × speed) seconds.",
            LandingBreaches),
        new("every set sets both win thresholds, or each win is an ultra win.",
            $"write {BigWin} and {UltraWin} in the set's _machine sheet, in bets, the big one at least 1 and the lower.",
            ThresholdBreaches),
        new("a free-spin set has the base game's reels, rows and buffer rows, and no feature sheets.",
            "give its _machine sheet the ReelCount, VisibleSymbolsPerReel and BufferSymbolCount of Main, "
            + "and keep feature sheets in Main.",
            FreeSpinSetBreaches),
        new("a draw has as many items as the pond has fish, and its operation a _drawbonus sheet to play.",
            $"give the draw's _drawitems sheet {PondFish} rows, and list DrawBonusOperation only beside a _drawbonus sheet.",
            DrawBreaches),
        new($"locked-reel respins hold reel {LockedReelRules.LockedReel} alone and end by a condition that a spin can meet.",
            $"lock reel {LockedReelRules.LockedReel} alone in _lockreel and in every operation that names lockedReelIndex, "
            + "end the respins untilwin, untillose, untilwild or spincount, give the respins a speed at which a reel lands within "
            + $"{LockedReelRules.RespinStopGap} s, make every bonus trigger a line "
            + $"row that needs a symbol of its own on reel {LockedReelRules.LockedReel} (named in its place, or landing there only), "
            + "keep the mystery symbol there too, "
            + "and list _mystery after _lockreel.",
            LockedReelRules.Breaches),
        new("the lightning has a pair for each of its thresholds.",
            "give the LightningBuildupContainer at least as many pairs as LightningBuildupOperation has lightningLevelsToActivate.",
            LockedReelRules.LightningBreaches),
        new("no spin may win both kinds of free spins.",
            "keep the two triggers' symbols apart on the strips, so that no window can hold both.",
            folder => folder.PlayedSets.SelectMany(set => FreeSpinOverlap.Breaches(set.Name, set.Set))),
        .. RewindRules.All,
        new("a list with a wheel names the wheel's look among its components.",
            "add the wheel to \"components\": {\"type\": \"BonusSpinWheel\"} for the plain wheel, or the machine's own stage.",
            WheelRules.MissingLooks),
        new("a machine whose stage wheel starts on any bonus pays no bonus but the wheel's.",
            "give every bonus row of Main's _rewards the reward that the wheel's set gives as BetResource.",
            WheelRules.OtherBonuses),
        new("a pick game ends on its first EndBonus, after at least one pick, and its results are whole bets that scale with "
            + "the bet, some of them more than 9.",
            "set NumberFailPicksEndBonus 1 and MinimumPicks 1 or more in the set's _machine sheet, and write each result of "
            + "_results as a whole number of bets, True in its scale column; give one of them 10 or more for the big view.",
            BonusGameRules.PickBreaches),
        new("the money bags hold whole values, every prize is a sum of two or three of them, and a tick lights a bag at least.",
            "write whole numbers in _bagvalues, make each Prize of _results from two or three of them, and give "
            + "maxHighlightHighlightsPerTick 1 or more.",
            BonusGameRules.BagBreaches),
        new("the meters are numbered from 0, the top one first with the highest minimum bet, the last with none, all scaling, "
            + "none above 10,000 bets, one of them fixed.",
            "number the rows of _progressives 0, 1, 2 ..., give meter 0 the highest minimum bet and the highest maximum, the last "
            + "a minimum bet of 0, write True in every scaling column, keep the values at 10,000 bets or less, and make one "
            + "meter fixed: equal values and times of 0.",
            BonusGameRules.MeterBreaches),
    ];

    /// <summary>
    /// A missing list, or an "operations" that is not an array, is a breach of its own. An empty
    /// array goes on to ListOrder, which then reports each of the five stages that need exactly one
    /// operation.
    /// </summary>
    private static IEnumerable<string> MainListBreaches(MachineFolder folder) =>
        Operations(folder) is { } entries
            ? ListOrder.Main.Breaches([.. entries.Select(MachineFolder.TypeOf)]).Select(breach => $"\"operations\": {breach}")
            : [$"{MachineFolder.DescriptionFile} has no list \"operations\""];

    /// <summary>
    /// A machine without nested lists passes. Each breach stays paired with its list's name so that
    /// Together can name all the lists that share it.
    /// </summary>
    private static IEnumerable<string> NestedListBreaches(MachineFolder folder) =>
        Together(NestedLists(folder).SelectMany(nested =>
            ListOrder.Nested.Breaches([.. nested.Entries.Select(MachineFolder.TypeOf)]).Select(breach => (nested.Name, breach))));

    private static IEnumerable<string> DrawBreaches(MachineFolder folder)
    {
        // Where the operation stands among the others is the rule of the list's order.
        var listed = (Operations(folder) ?? []).Select(MachineFolder.TypeOf).Contains(DrawOperation);
        // Only the first draw feature is looked at, and below only its first configuration.
        var feature = folder.Main?.Features.OfType<DrawBonusFeature>().FirstOrDefault();
        // The pairing is checked one way: a listed operation needs the sheet, but a sheet without
        // the operation is no breach here.
        if (listed && feature is null)
            yield return $"\"operations\" lists {DrawOperation}, and sheets/Main has no _drawbonus sheet";
        // The pattern fails when any link of the chain is null, so a missing feature or
        // configuration skips the count. Six items would give "the draw has 6 items, where the
        // pond has 8 fish".
        if (feature?.DrawBonusConfigs.FirstOrDefault()?.DrawItems.Count is { } items && items != PondFish)
            yield return $"the draw has {items} items, where the pond has {PondFish} fish";
    }

    private static IEnumerable<string> LandingBreaches(MachineFolder folder) => Together(Landings(folder));

    /// <summary>Says once what several lists break alike, as lists that share their settings do.</summary>
    private static IEnumerable<string> Together(IEnumerable<(string List, string Breach)> breaches) =>
        breaches.GroupBy(found => found.Breach, found => found.List)
            .Select(lists => $"{string.Join(" and ", lists.Distinct())}: {lists.Key}");

    /// <summary>How long a reel of the machine takes to land once told to stop, at that speed; null without the reels' shape.</summary>
    internal static double? LandingSeconds(MachineFolder folder, double speed)
    {
        // Main is null when the sheets do not load, which the first rule reports, so callers take
        // null as nothing to measure and not as a breach.
        if (folder.Main?.MachineConfig is not { } shape
            || MachineFolder.Property(MachineFolder.Property(folder.Description, "reels"), "height") is not { } height)
        {
            return null;
        }

        // The height in "reels" covers the visible rows alone, so buffer rows do not divide it,
        // though each adds its own height to the distance below.
        var rowHeight = height.GetDouble() / shape.VisibleSymbolsPerReel;
        // With 3 visible rows, 1 buffer row, a height of 600 and a speed of 44, a row is 200 high
        // and the landing takes (3 + 2 + 0.5) × 200 / (50 × 44) = 0.5 s. A speed of zero gives
        // infinity, which exceeds every finite limit and so is reported.
        return (shape.VisibleSymbolsPerReel + 2 * shape.BufferSymbolCount + LandingOvershootRows) * rowHeight / (SpeedScale * speed);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every build machine. Together
    /// groups by the finished text, so times that round to the same thousandth can merge.
    /// </summary>
    internal static string Seconds(double seconds) => seconds.ToString("0.000 s", CultureInfo.InvariantCulture);

    private static IEnumerable<(string List, string Breach)> Landings(MachineFolder folder)
    {
        // Whether the result is null depends on the folder and not on the speed, so one probe with
        // speed 1 settles it and allows the null-forgiving call in the loop.
        if (LandingSeconds(folder, 1) is null)
            yield break;

        List<(string Name, List<JsonElement> Entries)> lists =
            [("\"operations\"", Operations(folder) ?? []), .. NestedLists(folder)];
        // Two entries of one operation type give their nested lists the same name, and only the
        // first list of a name is measured.
        foreach (var (name, entries) in lists.DistinctBy(list => list.Name))
        {
            var spin = Find(entries, Stage.Spin);
            var stop = Find(entries, Stage.Stop);
            // The rules on list order already report a list without a spin or a stop, so it is
            // passed over here.
            if (spin is null || stop is null)
                continue;

            // The game's code has values of its own, but the rule holds for what the data says.
            (string Key, JsonElement? Value)[] values =
            [
                ("speed", folder.Setting(spin.Value.Type.Lineage, spin.Value.Entry, "speed")),
                ("timeBetweenStops", folder.Setting(stop.Value.Type.Lineage, stop.Value.Entry, "timeBetweenStops")),
                ("stopCurve", folder.Setting(stop.Value.Type.Lineage, stop.Value.Entry, "stopCurve")),
            ];
            // This must come before the values are unwrapped below, which relies on all three
            // being present. The pattern matches a list of at least one missing key.
            if (values.Where(value => value.Value is null).Select(value => value.Key).ToList() is [_, ..] missing)
            {
                yield return (name, $"the data sets no {string.Join(" or ", missing)} for its spin and stop");
                continue;
            }

            // The indexes follow the order of the array above, so reordering its entries would
            // swap the values silently.
            var (speed, gap) = (values[0].Value!.Value.GetDouble(), values[1].Value!.Value.GetDouble());
            var landing = LandingSeconds(folder, speed)!.Value;
            // The curve is read as a list of points with the time first, and the last point's time
            // is its length: [[0, 0], [0.4, 1]] gives 0.4. An empty curve makes Last throw, which
            // MachineCheck turns into a breach.
            var curveLength = values[2].Value!.Value.EnumerateArray().Last()[0].GetDouble();
            List<string> late = [];
            // Landing exactly on a limit counts as late. Both limits are tested so that one
            // message can name both, joined by "nor".
            if (landing >= LandingShareOfStopGap * gap)
                late.Add($"within {LandingShareOfStopGap} × {Seconds(gap)}");
            if (landing >= curveLength)
                late.Add($"within the stopCurve of {Seconds(curveLength)}");
            if (late.Count > 0)
                yield return (name, $"a reel lands in {Seconds(landing)}, not {string.Join(" nor ", late)}");
        }
    }

    private static IEnumerable<string> ThresholdBreaches(MachineFolder folder)
    {
        foreach (var (name, set) in folder.PlayedSets)
        {
            var machine = set.MachineConfig;
            // Asks which keys were parsed, because a threshold's number alone does not show
            // whether the sheet set it.
            var missing = new[] { BigWin, UltraWin }.Where(key => !machine.GetParsedMachineConfigKeys().Contains(key)).ToList();
            // The values are compared only once both keys are present. Thresholds of 10 and 25
            // pass; 5 and 5 do not, since the big one must be strictly lower.
            if (missing.Count > 0)
                yield return $"{name} does not set {string.Join(" or ", missing)}";
            else if (machine.BigWinThreshold < 1 || machine.BigWinThreshold >= machine.UltraWinThreshold)
                yield return $"{name} sets {BigWin} {machine.BigWinThreshold} and {UltraWin} {machine.UltraWinThreshold}";
        }
    }

    private static IEnumerable<string> FreeSpinSetBreaches(MachineFolder folder)
    {
        if (folder.Main?.MachineConfig is not { } main)
            yield break;
        foreach (var (name, set) in folder.FreeSpinSets)
        {
            var machine = set.MachineConfig;
            // The three numbers are compared as one tuple, so a set that differs in several of
            // them gets one message showing both shapes in full.
            if ((machine.ReelCount, machine.VisibleSymbolsPerReel, machine.BufferSymbolCount)
                != (main.ReelCount, main.VisibleSymbolsPerReel, main.BufferSymbolCount))
            {
                yield return $"{name} has {Shape(machine)} where Main has {Shape(main)}";
            }
            // Tested apart from the shape, so one set can break the rule in both ways.
            if (set.Features.Count > 0)
                yield return $"{name} has the feature sheets {string.Join(", ", set.Features.Select(feature => feature.Name))}";
        }

        static string Shape(Engine.Configuration.MachineConfig machine) =>
            $"{machine.ReelCount} reels, {machine.VisibleSymbolsPerReel} rows and {machine.BufferSymbolCount} buffer rows";
    }

    /// <summary>
    /// Null stands for a missing or malformed list and differs from an empty one; MainListBreaches
    /// reports it, while the other callers treat it as empty.
    /// </summary>
    private static List<JsonElement>? Operations(MachineFolder folder) =>
        MachineFolder.Property(folder.Description, "operations") is { ValueKind: JsonValueKind.Array } list
            ? [.. list.EnumerateArray()]
            : null;

    /// <summary>The free spins' own lists, as the game would set them on the operations of the main list.</summary>
    private static IEnumerable<(string Name, List<JsonElement> Entries)> NestedLists(MachineFolder folder) =>
        from entry in Operations(folder) ?? []
        let type = Operation.Known.GetValueOrDefault(MachineFolder.TypeOf(entry))
        where type is not null
        let nested = folder.Setting(type.Lineage, entry, NestedListKey)
        where nested is { ValueKind: JsonValueKind.Array }
        /// <summary>
        /// The name carries the operation's type, not its place in the list. A list written in the
        /// shared settings reaches every entry whose lineage includes that type, which is why the
        /// same breach can turn up under several names.
        /// </summary>
        select ($"the {NestedListKey} of {type.Name}", nested.Value.EnumerateArray().ToList());

    /// <summary>The first entry of a list whose type belongs at that stage.</summary>
    private static (Operation Type, JsonElement Entry)? Find(List<JsonElement> entries, Stage stage)
    {
        foreach (var entry in entries)
        {
            // Unknown type names are skipped, since ListOrder reports them. The type is returned
            // with the entry because Setting needs its lineage.
            if (Operation.Known.GetValueOrDefault(MachineFolder.TypeOf(entry)) is { } type && type.Stage == stage)
                return (type, entry);
        }
        return null;
    }
}
