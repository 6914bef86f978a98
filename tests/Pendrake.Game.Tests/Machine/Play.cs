using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.Wheel;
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

    const string FreeSpinSheet = "_freespin";
    const string SuperFreeSpinSheet = "_super_freespin";

    static readonly string MachinesFolder = Path.Combine(GameDriver.RepositoryRoot, "content", "machines");

    /// <summary>Every folder under content/machines/, so that a new machine is in each theory without an edit.</summary>
    public static IEnumerable<string> Names =>
        Directory.EnumerateDirectories(MachinesFolder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal);

    public static TheoryData<string> Machines => [.. Names];

    /// <summary>Each machine with each kind of free spins it has: false for plain ones, true for super ones.</summary>
    public static TheoryData<string, bool> FreeSpinKinds
    {
        get
        {
            var kinds = new TheoryData<string, bool>();
            foreach (var name in Names)
            {
                foreach (var (super, sheet) in new[] { (false, FreeSpinSheet), (true, SuperFreeSpinSheet) })
                {
                    if (HasSheet(name, sheet))
                        kinds.Add(name, super);
                }
            }
            return kinds;
        }
    }

    /// <summary>The machines that dim some symbols while a win shows; without a setting the game dims the edge rows.</summary>
    public static TheoryData<string> Dimming =>
    [
        .. Names.Where(name => JsonNode.Parse(File.ReadAllText(Path.Combine(MachinesFolder, name, MachineDescription.FileName)),
                documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
            ?["settings"]?["MachineAnimationController"]?["dimSetting"]?.GetValue<string>() != "NONE"),
    ];

    public static bool PlaysFreeSpins(string name) => HasSheet(name, FreeSpinSheet);

    /// <summary>Whether the machine's base game has that feature sheet, in any letter case, as the engine reads it.</summary>
    static bool HasSheet(string name, string sheet) =>
        Directory.EnumerateFiles(Path.Combine(MachinesFolder, name, "sheets", "Main"), "*.csv")
            .Any(file => Path.GetFileNameWithoutExtension(file).Equals(sheet, StringComparison.OrdinalIgnoreCase));

    public static SlotGame Slots => SlotGame.instance;

    public static bool Teases(Spin spin) => spin.Result.AnticipationResults is { Reels.Count: > 0 };

    /// <summary>No win, no tease, and nothing that a feature changes on the stopped reels, such as a slide.</summary>
    public static bool IsDull(Spin spin) =>
        spin.Result.Winnings.Count == 0 && spin.Result.AnticipationResults is not { Symbols.Count: > 0 } && !Teases(spin)
            && spin.Result.CurrentDisplayMechanic is null;

    public static bool HasFreeSpins(Spin spin) => spin.Result.AdditionalSpins.Count > 0;

    /// <summary>Whether the spin won a bonus game, a jackpot or respins, which its presentation plays before it ends.</summary>
    public static bool HasBonus(Spin spin) => spin.Result.Winnings.Exists(winning => winning.Payout is { IsBonus: true });

    /// <summary>A win in that range of bets, without a feature.</summary>
    public static Func<Spin, bool> Pays(double above, double upTo) => spin =>
        !HasFreeSpins(spin) && !HasBonus(spin) && spin.GetCreditsAwarded() / spin.BetAmount is var bets && bets > above
        && bets <= upTo;

    /// <summary>The whole coins of a spin and of each of its free spins.</summary>
    public static ulong Awarded(Spin spin) => spin.Result.AdditionalSpins.Prepend(spin.Result)
        .Aggregate(0UL, (sum, result) => sum + (ulong)new Spin(result) { BetAmount = spin.BetAmount, DynamicAmountFromFeature = spin.DynamicAmountFromFeature }
            .GetCreditsAwarded());

    public static bool Presents<T>(this GameDriver game) => game.Machine.MachineView.opManager.CurrentOperation is T;

    /// <summary>Presses the button for a spin of that kind.</summary>
    public static Spin Start(this GameDriver game, Func<Spin, bool> wanted)
    {
        var spin = game.ForceSpin(wanted);
        game.Click("Spin");
        return spin;
    }

    /// <summary>Presses the spin button of a bonus wheel that waits for the player, as the player would; a wheel never spins itself.</summary>
    public static void PressAWaitingWheel(this GameDriver game)
    {
        if (game.All<BonusSpinWheel>().FirstOrDefault(wheel => wheel.interactable && wheel.Node.GetAbove<Popup>() is not null) is { } wheel
            && GameDriver.Controls().FirstOrDefault(control => control.Name == "Spin" && control.IsWithin(wheel.Node)) is { } button)
        {
            game.Click(button);
        }
    }

    /// <summary>Plays on until the condition holds, pressing the spin of every bonus wheel on the way.</summary>
    public static void RunUntilPressingWheels(this GameDriver game, Func<bool> condition, float seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        game.RunUntil(() =>
        {
            game.PressAWaitingWheel();
            return condition();
        }, seconds, what);

    /// <summary>A list of operations as the open machine would have it from its description.</summary>
    public static OperationManager BuildQueue(this GameDriver game, string entries)
    {
        var root = game.Machine.Node;
        var bundle = OpenBundle();
        var description = MachineDescription.Read(bundle);
        var tuner = new ComponentTuner(description, new MachineEffects(bundle, description), root, root);
        return tuner.Queue(JsonElement.Parse(entries)).Under(root);
    }

    /// <summary>The bundle of the open machine, from the game's own folder or from the cache of downloads.</summary>
    public static Bundle OpenBundle()
    {
        var machine = Slots.CurrentMachineContext!;
        return Bundle.Open(machine.isDownloadableMachine
            ? Path.Combine(CacheManager.cacheDirectoryPath, machine.bundleFileName)
            : Path.Combine(AssetBundleManager.BuiltInFolder, machine.name))!;
    }

    public static void AssertReelsShow(this GameDriver game, SpinResult result)
    {
        // A mystery symbol that the engine drew a wild for shows that wild once it has been revealed.
        var wilds = game.Machine.Config.FindFeature<MysteryWildFeature>()?.WildReplacements ?? [];
        foreach (var (reel, column) in game.Machine.MachineView.Reels.Zip(result.MachineSymbols))
        {
            Assert.False(reel.IsSpinning);
            Assert.Equal(
                column.Select((symbol, row) => wilds.LastOrDefault(wild => (wild.x, wild.y) == (reel.ReelIndex, row))?.Symbol.Name ?? symbol.Name),
                column.Select((_, row) => reel.GetSymbolAtIndex(row)!.SymbolName));
        }
    }
}
