using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Features.MiniGames;
using Pendrake.Game.Machine.Session;
using Pendrake.Platform;
using Pendrake.Platform.Scenes;
using Pendrake.Testing;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The scenes of the "frames" command that play a machine's bonus game: Boomtown Gulch's pick game, over and over.</summary>
static class MiniGameScenes
{
    const string Machine = "BoomtownGulch";
    const string Trigger = "Bonus";

    /// <summary>About the pace of a player's taps.</summary>
    const double SecondsBetweenPicks = 0.6;

    public static IReadOnlyDictionary<string, Action<GameDriver>> ByName { get; } =
        new OrderedDictionary<string, Action<GameDriver>> { ["minigame-pick"] = PlayPicks };

    public static GameDriver Open() => GameDriver.InMachine(Machine);

    /// <summary>Wins the same pick game on every spin, and taps an item whenever one is due.</summary>
    static void PlayPicks(GameDriver game)
    {
        var outcome = game.ForceSpin(spin => spin.AllWinnings().Exists(resource => resource.Name == Trigger));
        game.Machine.machineEngine = new RiggedEngine(game.Machine.machineEngine, () => outcome);
        var nextPick = 0.0;
        new UpdateComponent
        {
            onUpdate = () =>
            {
                if (!SlotGame.instance.spinning)
                    SlotGame.instance.OnSpinClicked();
                else if (Time.Elapsed >= nextPick && Picker() is { miniGameComplete: false } picker
                    && picker.items.Any(item => item.interactable))
                {
                    picker.pickRandomItem();
                    nextPick = Time.Elapsed + SecondsBetweenPicks;
                }
            },
        }.Spawn();
    }

    static PickerMiniGame? Picker() =>
        PopupManager.instance.getOpenPopup<MiniGamePopup>(PopupManager.PopupId.MINI_GAME)?.currentMiniGame as PickerMiniGame;
}
