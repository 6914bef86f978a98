using System.Text.Json;
using System.Text.Json.Nodes;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.MiniGames;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.MiniGames;

/// <summary>What the tests of Boomtown Gulch's pick games share: the machine, its spins and a way through a game.</summary>
static class Gulch
{
    public const string Name = "BoomtownGulch";

    public static bool Starts(Spin spin, string trigger) =>
        spin.AllWinnings().Find(resource => resource.Name is "Bonus" or "SBonus")?.Name == trigger;

    /// <summary>The picks that the engine drew for the spin just settled, in the bets that the items show.</summary>
    public static List<MiniGameItemContext> Picks(GameDriver game)
    {
        var feature = game.Machine.Config.FindFeature<PickRandomFeature>()!;
        var bet = (double)Play.Slots.CurrentBet;
        return [.. feature.PickRandomFeatureResourceResults.Concat(feature.NonWinnings)
            .Select(resource => new MiniGameItemContext(resource.Name != PickRandomResult.EndBonus, (ulong)(resource.Count / bet)))];
    }

    public static PickerMiniGame? Game => PopupManager.instance.getOpenPopup<MiniGamePopup>(PopupId.MINI_GAME)?.currentMiniGame
        as PickerMiniGame;

    /// <summary>Runs until the items of the popup's game take taps.</summary>
    public static PickerMiniGame WaitForPicks(GameDriver game)
    {
        game.RunUntil(() => Game is { } picker && picker.items.Count > 0 && picker.items.All(item => item.interactable));
        return Game!;
    }

    public static bool Playing(GameDriver game) => game.Machine.MachineView.InBonusView;

    /// <summary>Puts a pick game made from the machine's own, with these settings changed, in place of its plain one.</summary>
    public static void ChangePickGame(GameDriver game, string settings)
    {
        var machine = game.Machine;
        var root = machine.Node;
        var plain = root.GetAllBelow<PickerMiniGameTemplate>().Single(template => !template.special);
        var bundle = Play.OpenBundle();
        var description = MachineDescription.Read(bundle);
        var entry = JsonNode.Parse(File.ReadAllText(Path.Combine(GameDriver.RepositoryRoot, "content", "machines", Name,
            MachineDescription.FileName)))!["components"]!.AsArray()
            .OfType<JsonObject>()
            .First(component => (string?)component["type"] == nameof(PickerMiniGameTemplate) && component["special"] is null);
        foreach (var (key, value) in JsonNode.Parse(settings)!.AsObject())
            entry[key] = value?.DeepClone();
        plain.Node.Destroy();
        new ComponentTuner(description, new MachineEffects(bundle, description), root, root)
            .Build(JsonElement.Parse($"[{entry.ToJsonString()}]"), new MachineStage(bundle, description, machine, root, root, root));
    }
}
