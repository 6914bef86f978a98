using System.Text.Json;
using Pendrake.Engine.Features.Respins;
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Paytable;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>What a machine with locked-reel respins must agree on: its sheet, its operations and its triggers.</summary>
/// <remarks>
/// A respin is a whole engine spin, and the engine's bonus games look at the first bonus winning only, so each trigger is a line
/// row with a symbol of its own that lands on the locked reel alone.
/// </remarks>
internal static class LockedReelRules
{
    /// <summary>The reel that the game's respin operations keep still.</summary>
    public const int LockedReel = 1;

    private const string Sheet = "_lockreel";
    private const string MysterySheet = "_mystery";
    private const string IndexKey = "lockedReelIndex";
    private const string SpeedKey = "speed";

    /// <summary>The seconds between the respins' reel stops, which the game fixes.</summary>
    public const double RespinStopGap = 0.25;

    /// <summary>The pairs of a lightning container that names none, as the game builds it.</summary>
    private const int DefaultLightningPairs = 3;

    private const string LightningOperation = "LightningBuildupOperation";
    private const string LightningContainer = "LightningBuildupContainer";
    private const string ThresholdsKey = "lightningLevelsToActivate";
    private const string PairsKey = "pairs";

    private static readonly string[] Respins = ["LockReelOperation", "LockReelWithFreeSpinFeatures"];
    private static readonly string[] HoldReel = [.. Respins, "LockedStopReelsOperation"];

    /// <summary>The sheet, the operations and the strips hold reel 1, and the respins have an end that the engine can meet.</summary>
    public static IEnumerable<string> Breaches(MachineFolder folder)
    {
        var feature = folder.Main?.FindFeature<LockReelFeature>();
        var entries = MachineFolder.Property(folder.Description, "operations") is { ValueKind: JsonValueKind.Array } list
            ? list.EnumerateArray().ToList()
            : [];
        var respins = entries.Where(entry => Respins.Contains(MachineFolder.TypeOf(entry))).ToList();
        if (feature is null)
        {
            if (respins.Count > 0)
                yield return $"\"operations\" holds {MachineFolder.TypeOf(respins[0])} but sheets/Main has no {Sheet}";
            yield break;
        }

        var flags = feature.LockPositions;
        if (flags.Count <= LockedReel || flags.Index().Any(flag => (flag.Item != 0) != (flag.Index == LockedReel)))
            yield return $"{Sheet} locks the reels {string.Join(':', flags)}, not reel {LockedReel} alone";
        if (folder.Main!.ConfigFiles[Engine.Configuration.SlotsConfig.MainSet].Find(Sheet) is { } sheet
            && sheet.Line(1).Text.Contains(LockReelFeature.UNTIL_SYMBOL, StringComparison.OrdinalIgnoreCase))
        {
            yield return $"{Sheet} ends its respins {LockReelFeature.UNTIL_SYMBOL}";
        }

        foreach (var entry in entries.Where(entry => HoldReel.Contains(MachineFolder.TypeOf(entry))))
        {
            var type = Operation.Known[MachineFolder.TypeOf(entry)];
            if (folder.Setting(type.Lineage, entry, IndexKey) is { } index && index.GetInt32() != LockedReel)
                yield return $"{type.Name} holds reel {index.GetInt32()}";
            if (!Respins.Contains(type.Name))
                continue;
            if (folder.Setting(type.Lineage, entry, SpeedKey) is not { } speed)
                yield return $"the data sets no {SpeedKey} for {type.Name}";
            else if (MachineRules.LandingSeconds(folder, speed.GetDouble()) is { } landing and > RespinStopGap)
                yield return $"a reel of {type.Name} lands in {MachineRules.Seconds(landing)}, not within the {RespinStopGap} s between its stops";
        }

        foreach (var breach in TriggerBreaches(folder))
            yield return breach;
    }

    /// <summary>What a row needs on the locked reel to be won, when every line that wins it passes there; null otherwise.</summary>
    /// <remarks>An ordered row names a symbol for each reel; a plain line row of more symbols than reel 1's place, its one.</remarks>
    private static string? TagOnLockedReel(Payout row) => row switch
    {
        OrderedLinePayout when row.SymbolIDs.Count > LockedReel => row.SymbolIDs[LockedReel],
        _ when row.GetType() == typeof(LinePayout) && row.Count > LockedReel && row.SymbolIDs.Count == 1 => row.SymbolIDs[0],
        _ => null,
    };

    /// <summary>Each threshold of the lightning lights a pair of its own: the container has at least as many pairs.</summary>
    public static IEnumerable<string> LightningBreaches(MachineFolder folder)
    {
        var operations = MachineFolder.Property(folder.Description, "operations") is { ValueKind: JsonValueKind.Array } list
            ? list.EnumerateArray().Where(entry => MachineFolder.TypeOf(entry) == LightningOperation).ToList()
            : [];
        var containers = MachineFolder.Property(folder.Description, "components") is { ValueKind: JsonValueKind.Array } parts
            ? parts.EnumerateArray().Where(entry => MachineFolder.TypeOf(entry) == LightningContainer).ToList()
            : [];
        if (operations.Count == 0 || containers.Count == 0)
            yield break;

        var pairs = MachineFolder.Property(containers[0], PairsKey)?.GetInt32() ?? DefaultLightningPairs;
        var lineage = Operation.Known[LightningOperation].Lineage;
        foreach (var entry in operations)
        {
            var thresholds = folder.Setting(lineage, entry, ThresholdsKey) is { ValueKind: JsonValueKind.Array } levels
                ? levels.GetArrayLength()
                : 0;
            if (thresholds > pairs)
                yield return $"{LightningOperation} has {thresholds} {ThresholdsKey} but its {LightningContainer} {pairs} {PairsKey}";
        }
    }

    private static IEnumerable<string> TriggerBreaches(MachineFolder folder)
    {
        var main = folder.Main!;
        var strips = main.ReelConfig.ReelLayout;
        var symbolsOnOtherReels = strips.Index().Where(strip => strip.Index != LockedReel)
            .SelectMany(strip => strip.Item.Select(stop => stop.Symbol?.Name)).ToHashSet();
        var triggers = main.RewardsConfig.Payouts.Where(row => row.IsBonus).ToList();
        foreach (var row in triggers)
        {
            if (row is not LinePayout)
            {
                yield return $"\"{row.RawSymbols},{row.Type}\" pays {row.RewardType} but is no line row";
                continue;
            }
            if (TagOnLockedReel(row) is { } tag)
            {
                if (!main.SymbolsConfig.Symbols.Any(symbol => symbol.Name == tag))
                    yield return $"the {row.RewardType} row \"{row.RawSymbols}\" needs no symbol of its own on reel {LockedReel}";
            }
            else if (row.SymbolIDs.Where(symbolsOnOtherReels.Contains).ToList() is [_, ..] elsewhere)
            {
                yield return $"{string.Join(", ", elsewhere)} of the {row.RewardType} row lands beside reel {LockedReel}";
            }
        }
        var starters = triggers.OfType<LinePayout>()
            .SelectMany(row => (TagOnLockedReel(row) is { } tag ? [tag] : row.SymbolIDs).Select(symbol => (symbol, row.RewardType)));
        foreach (var shared in starters.Distinct().GroupBy(start => start.symbol).Where(group => group.Count() > 1))
            yield return $"{shared.Key} starts {shared.Count()} features";

        if (main.FindFeature<MysteryWildFeature>() is not { } mystery)
            yield break;
        if (main.Features.IndexOf(mystery) < main.Features.FindIndex(feature => feature is LockReelFeature))
            yield return $"{MysterySheet} acts before {Sheet}";
        if (mystery.MysteryWildDictionary.Keys.Where(symbolsOnOtherReels.Contains).ToList() is [_, ..] loose)
            yield return $"the mystery symbol {string.Join(", ", loose)} lands beside reel {LockedReel}";
    }
}
