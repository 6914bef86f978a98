using System.Text.Json;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Tests.Machine;

/// <summary>What the machine tests share: the machines' names, and ways to tell outcomes apart.</summary>
static class Play
{
    public const string Cherry = "CherryParlor";
    public const string Scarab = "ScarabSands";
    public const string Ember = "EmberPeak";
    public const string Masque = "MidnightMasque";

    public static SlotGame Slots => SlotGame.instance;

    public static bool Teases(Spin spin) => spin.Result.AnticipationResults is { Reels.Count: > 0 };

    public static bool IsDull(Spin spin) =>
        spin.Result.Winnings.Count == 0 && spin.Result.AnticipationResults is not { Symbols.Count: > 0 } && !Teases(spin);

    public static bool HasFreeSpins(Spin spin) => spin.Result.AdditionalSpins.Count > 0;

    /// <summary>A win in that range of bets, without a feature.</summary>
    public static Func<Spin, bool> Pays(double above, double upTo) => spin =>
        !HasFreeSpins(spin) && spin.GetCreditsAwarded() / spin.BetAmount is var bets && bets > above && bets <= upTo;

    /// <summary>The whole coins of a spin and of each of its free spins.</summary>
    public static ulong Awarded(Spin spin) => spin.Result.AdditionalSpins.Prepend(spin.Result)
        .Aggregate(0UL, (sum, result) => sum + (ulong)new Spin(result) { BetAmount = spin.BetAmount }.GetCreditsAwarded());

    public static bool Presents<T>(this GameDriver game) => game.Machine.MachineView.opManager.CurrentOperation is T;

    /// <summary>Presses the button for a spin of that kind.</summary>
    public static Spin Start(this GameDriver game, Func<Spin, bool> wanted)
    {
        var spin = game.ForceSpin(wanted);
        game.Click("Spin");
        return spin;
    }

    /// <summary>A list of operations as the open machine, a built-in one, would have it from its description.</summary>
    public static OperationManager BuildQueue(this GameDriver game, string entries)
    {
        var root = game.Machine.Node;
        var bundle = Bundle.Open(Path.Combine(AssetBundleManager.BuiltInFolder, root.Name))!;
        var description = MachineDescription.Read(bundle);
        var tuner = new ComponentTuner(description, new MachineEffects(bundle, description), root, root);
        return tuner.Queue(JsonElement.Parse(entries)).Under(root);
    }

    public static void AssertReelsShow(this GameDriver game, SpinResult result)
    {
        foreach (var (reel, column) in game.Machine.MachineView.Reels.Zip(result.MachineSymbols))
        {
            Assert.False(reel.IsSpinning);
            Assert.Equal(column.Select(symbol => symbol.Name), column.Select((_, row) => reel.GetSymbolAtIndex(row)!.SymbolName));
        }
    }
}
