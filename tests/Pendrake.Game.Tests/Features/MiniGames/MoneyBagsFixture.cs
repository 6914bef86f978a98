/*
 * Turns a running Boomtown Gulch into a machine whose bonus is the money bags game. Open rebuilds
 * the config and engine from the machine's sheets with the pick game's sheets swapped for its own,
 * then adds the bags' template and puts their operation where the pick game's was. After that,
 * tests force a bonus spin and reach the engine's side through Feature and the popup's side
 * through Game.
 */
using System.Text.Json;
using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Sheets;
using Pendrake.Game.Features.MiniGames;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.MiniGames;

/// <summary>
/// Boomtown Gulch with money bags in place of its pick games: its own sheets, whose "Bonus" starts the bags, and the bags'
/// operation and template in place of the pick game's.
/// </summary>
static class MoneyBagsFixture
{
    /// <summary>
    /// With a single try, the first "Try again" uses up the last one, and the second offer can only
    /// be taken.
    /// </summary>
    public const int Tries = 1;

    /// <summary>Every prize is a sum of two or three of the bags.</summary>
    static (string Set, string Sheet, string Text)[] Bags(int tries) =>
    [
        ("Main", "_moneybags", "Set\nBags\n"),
        ("Bags", "_machine", $"BetResource,Bonus\nNumPicks,{tries}\n"),
        ("Bags", "_bagvalues", "Values\n1,2,3,5\n8,10,15,25\n"),
        ("Bags", "_results", "Prize,Weight\n3,4\n6,3\n12,2\n20,1\n40,1\n"),
        ("Main", Path.GetFileNameWithoutExtension(ConfigAssetDictionary.OrderFile), "_lockreel\n_moneybags\n_progressives\n"),
    ];

    /// <summary>
    /// Call this after the machine is open and before the bonus spin, as it replaces the engine
    /// that spins are drawn from. If the values or prizes change, each prize must remain a sum of
    /// two or three bags, as 12 is 2 + 10 and 40 is 15 + 25.
    /// </summary>
    public static MoneyBagsOperation Open(GameDriver game, int tries = Tries)
    {
        var folder = Path.Combine(GameDriver.RepositoryRoot, "content", "machines", Gulch.Name, "sheets");
        // The pick game's sheets and the old order sheet are left out because Bags supplies
        // replacements, including an order that names the bags.
        var sheets = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => (Set: Path.GetFileName(Path.GetDirectoryName(file))!, Sheet: Path.GetFileNameWithoutExtension(file),
                Text: File.ReadAllText(file)))
            .Where(sheet => sheet.Sheet is not ("_pickrandom" or "order") && sheet.Set is not ("Bonus" or "SBonus"))
            .Concat(Bags(tries));
        var machine = game.Machine;
        machine.Config = SlotsConfig.LoadMain(ConfigAssetDictionary.FromFiles(sheets), new EngineContext(7) { Error = Log.Error });
        // The engine is built from the new config, so the config has to be in place first.
        machine.machineEngine = new Engine.SlotMachine(machine.Config);

        var bundle = Play.OpenBundle();
        var description = MachineDescription.Read(bundle);
        var root = machine.Node;
        var tuner = new ComponentTuner(description, new MachineEffects(bundle, description), root, root);
        tuner.Build(JsonElement.Parse("""[{"type": "MoneyBagsMiniGameTemplate", "highlightTickCount": 9}]"""),
            new MachineStage(bundle, description, machine, root, root, root));
        var bags = (MoneyBagsOperation)game.BuildQueue("""[{"type": "MoneyBagsOperation", "rewardsTransition": "bags-rewards"}]""")
            .OperationList[0];
        var list = machine.MachineView.opManager.OperationList;
        // The new operation takes the exact place of the old one, which keeps the order of the
        // queue. Without a MiniGameOperation in the list the index would be -1 and this would
        // throw.
        list[list.FindIndex(operation => operation is MiniGameOperation)] = bags;
        bags.Init(machine.MachineView);
        return bags;
    }

    public static MoneyBagsFeature Feature(GameDriver game) => game.Machine.Config.FindFeature<MoneyBagsFeature>()!;

    /// <summary>
    /// Null while no mini game popup is open or when it holds another kind of game, so tests can
    /// poll it.
    /// </summary>
    public static MoneyBagsMiniGame? Game =>
        PopupManager.instance.getOpenPopup<MiniGamePopup>(PopupId.MINI_GAME)?.currentMiniGame as MoneyBagsMiniGame;
}
