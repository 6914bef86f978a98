using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Startup;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Events.Model;
using Pendrake.Game.Events.PickBonus;
using Pendrake.Game.Machine.Session;
using Pendrake.Platform;
using Pendrake.Platform.Scenes;
using Pendrake.Testing;

namespace Pendrake.Benchmarks.Frames;

/// <summary>
/// The scene of the "frames" command that plays the pick-bonus event's game over one of its machines, over and over.
/// </summary>
static class PickBonusScenes
{
    const string Machine = "Tidewater";

    /// <summary>About the pace of a player's taps.</summary>
    const double SecondsBetweenPicks = 0.6;

    public static IReadOnlyDictionary<string, Action<GameDriver>> ByName { get; } =
        new OrderedDictionary<string, Action<GameDriver>> { ["pickbonus-game"] = PlayPicks };

    public static GameDriver Open() => GameDriver.InMachine(Machine, setup: new GameSetup { PickBonusEvent = true });

    /// <summary>Opens the shipped event's game whenever none is open, at the machine's bet, and taps a tile when due.</summary>
    static void PlayPicks(GameDriver game)
    {
        var payload = EventManager.instance.currentPickBonusContext!.pickBonusContext!;
        var nextPick = 0.0;
        new UpdateComponent
        {
            onUpdate = () =>
            {
                var popup = PopupManager.instance.getOpenPopup<PickBonusEventGamePopup>(
                    PopupManager.PopupId.PICK_BONUS_EVENT_GAME);
                if (popup is null && !PopupManager.instance.loadingPopups.Any())
                    PickBonusEventGamePopup.open(payload, SlotGame.instance.CurrentBet, () => { });
                else if (popup is { gameState: PickBonusEventGamePopup.State.PLAYING } && Time.Elapsed >= nextPick)
                {
                    popup.pickItems.FirstOrDefault(item => !item.picked)?.onClick();
                    nextPick = Time.Elapsed + SecondsBetweenPicks;
                }
            },
        }.Spawn();
    }
}
