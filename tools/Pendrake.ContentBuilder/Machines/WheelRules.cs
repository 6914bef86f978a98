using System.Text.Json;
using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>What a machine with a bonus wheel must also have: the wheel's look among its components, and no other bonus.</summary>
internal static class WheelRules
{
    private const string ComponentsKey = "components";
    private const string StageOperation = "BonusWheelOperationWithNewPopup";

    /// <summary>Each wheel operation, with the components of the game that can be its wheel.</summary>
    private static readonly IReadOnlyDictionary<string, string[]> Looks = new Dictionary<string, string[]>
    {
        ["BonusWheelOperation"] = ["BonusSpinWheel"],
        [StageOperation] = ["Tidewater_BonusStageController"],
    };

    public static IEnumerable<string> MissingLooks(MachineFolder folder)
    {
        var operations = MachineFolder.Property(folder.Description, "operations") is { ValueKind: JsonValueKind.Array } list
            ? list.EnumerateArray().Select(MachineFolder.TypeOf).ToHashSet()
            : [];
        var components = MachineFolder.Property(folder.Description, ComponentsKey) is { ValueKind: JsonValueKind.Array } named
            ? named.EnumerateArray().Select(MachineFolder.TypeOf).ToHashSet()
            : [];
        foreach (var (operation, looks) in Looks)
        {
            if (operations.Contains(operation) && !looks.Any(components.Contains))
                yield return $"\"operations\" holds {operation}, and \"{ComponentsKey}\" names none of {string.Join(", ", looks)}";
        }
    }

    /// <summary>A stage wheel starts on any bonus payout, so a payout of another bonus would open the wheel in its place.</summary>
    public static IEnumerable<string> OtherBonuses(MachineFolder folder)
    {
        if (folder.Main is not { } main || MachineFolder.Property(folder.Description, "operations") is not { } list
            || !list.EnumerateArray().Select(MachineFolder.TypeOf).Contains(StageOperation))
        {
            yield break;
        }
        var wheel = main.FindFeature<BonusWheelFeature>()?.BonusWheelConfigs.FirstOrDefault()?.BetResource;
        foreach (var reward in main.RewardsConfig.Payouts.Where(row => row.IsBonus).Select(row => row.RewardType).Distinct())
        {
            if (reward != wheel)
                yield return $"Main pays the bonus \"{reward}\", while its wheel starts on \"{wheel ?? "nothing"}\"";
        }
    }
}
