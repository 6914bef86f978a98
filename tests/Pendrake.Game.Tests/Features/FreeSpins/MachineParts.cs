using System.Text.Json;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Tests.Features.FreeSpins;

/// <summary>Operations and fixtures made for the open machine, built-in or downloaded, as its description would make them.</summary>
static class MachineParts
{
    public static OperationManager Queue(this GameDriver game, string entries) =>
        Tuner(game, out var root).Queue(JsonElement.Parse(entries)).Under(root);

    /// <summary>Puts the operation in the place of the main list's first of that kind, ready to run.</summary>
    public static T Replace<T>(this GameDriver game, T operation) where T : MachineOperation
    {
        var view = game.Machine.MachineView;
        var list = view.opManager.OperationList;
        list[list.FindIndex(old => old.GetType() == typeof(T) || old.GetType() == typeof(T).BaseType)] = operation;
        operation.Init(view);
        return operation;
    }

    /// <summary>Builds fixtures beside the machine's reels, in layers of their own over everything.</summary>
    public static void Fixtures(this GameDriver game, string entries)
    {
        var tuner = Tuner(game, out var root);
        var (bundle, description) = Open(root);
        var stage = new MachineStage(
            bundle, description, game.Machine, root, new Node("Behind the reels").Under(root), new Node("Before the reels").Under(root));
        tuner.Build(JsonElement.Parse(entries), stage);
    }

    static ComponentTuner Tuner(GameDriver game, out Node root)
    {
        root = game.Machine.Node;
        var (bundle, description) = Open(root);
        return new ComponentTuner(description, new MachineEffects(bundle, description), root, root);
    }

    static (Bundle, MachineDescription) Open(Node root)
    {
        var builtIn = Path.Combine(AssetBundleManager.BuiltInFolder, root.Name);
        var bundle = Bundle.Open(File.Exists(builtIn) ? builtIn : Path.Combine(App.ContentFolder, "server", "bundles", root.Name))!;
        return (bundle, MachineDescription.Read(bundle));
    }
}
