using Pendrake.Engine.Spinning;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Machine.Session;
using Pendrake.Platform.Scenes;
using Pendrake.Testing;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The scenes of the real game that the "frames" command measures: a five-reel machine under both bars.</summary>
static class MachineScenes
{
    const double BetsOfALongUltraWin = 100;

    public static IReadOnlyDictionary<string, Action<GameDriver>> ByName { get; } =
        new OrderedDictionary<string, Action<GameDriver>>
    {
        ["machine-rest"] = _ => { },
        ["machine-spin"] = game => Repeat(game, slam: false, spin => spin.Result.Winnings.Count == 0),
        ["machine-ultra"] = game => Repeat(game, slam: true, spin =>
            spin.Result.AdditionalSpins.Count == 0 && spin.GetCreditsAwarded() >= BetsOfALongUltraWin * spin.BetAmount),
    };

    public static GameDriver Open() => GameDriver.InMachine("ScarabSands");

    /// <summary>Plays one outcome over and over; slamming the reels leaves most of the frames to its celebration.</summary>
    static void Repeat(GameDriver game, bool slam, Func<Spin, bool> wanted)
    {
        var outcome = game.ForceSpin(wanted);
        game.Machine.machineEngine = new RiggedEngine(game.Machine.machineEngine, () => outcome);
        new UpdateComponent
        {
            onUpdate = () =>
            {
                if (!SlotGame.instance.spinning || (slam && game.Machine.MachineView.Reels[^1].IsSpinning))
                    SlotGame.instance.OnSpinClicked();
            },
        }.Spawn();
    }
}
