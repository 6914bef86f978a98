using Pendrake.Desktop.Windowing;
using Pendrake.Game.Core.Content;
using Pendrake.Game.Core.Player;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Startup;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Events.Model;
using Pendrake.Game.Features.Jackpots;
using Pendrake.Game.Machine.Session;
using Pendrake.Platform;
using Pendrake.Platform.Storage;
using Pendrake.Testing;
using static Pendrake.Game.Core.Popups.PopupManager;

namespace Pendrake.Benchmarks.Frames;

/// <summary>
/// Opens every popup of the catalogue and enters every machine once, in the real window, and answers the longest frame
/// of each opening: the first ones, when nothing of the screen has been drawn before. A machine that is not on the device
/// is first downloaded, as a player's first visit does, under the download popup. The download's transfer, digest and write
/// run between the frames, as every wait for files and requests does here. Last come the jackpot's popups, each opened as
/// the game opens it: over a jackpot machine, or from a jackpot event's card.
/// </summary>
sealed class Openings : WatchedGame
{
    /// <summary>Screens that only ever show over another.</summary>
    static readonly PopupId[] NotOnTheirOwn = [PopupId.LOAD, PopupId.LOAD_IAP, PopupId.DIMMER];

    /// <summary>Opened with what they are about, by <see cref="OpenJackpots"/>.</summary>
    static readonly PopupId[] Jackpots = [PopupId.JACKPOT_EVENT, PopupId.JACKPOT_BET_SELECT, PopupId.PROGRESSIVE_JACKPOT_REWARD];

    /// <summary>Long enough for the reward's collect button to wake.</summary>
    const float RewardSeconds = 1.5f;

    const double HalfADayMs = 12 * 60 * 60 * 1000;

    public Openings(WindowSize size, bool beside) : base("Pendrake Slots: openings", size, beside)
    {
        Look();
    }

    /// <summary>The popups that open on their own, by name.</summary>
    public static IEnumerable<PopupId> Popups => PopupManager.instance.popups
        .Where(context => context.template is not null)
        .Select(context => (PopupId)context.popupId)
        .Except(NotOnTheirOwn)
        .Except(Jackpots);

    public static IEnumerable<string> Machines => DownloadManager.instance.machines.Keys;

    public double Open(PopupId popup)
    {
        var longestMs = Time(() =>
        {
            PopupManager.instance.openPopup<Popup>(popup);
            Look();
            CloseEveryPopup();
            Look();
        });
        ClearTheScreen($"the opening of {popup}");
        return longestMs;
    }

    public double Enter(string machine)
    {
        var longestMs = Time(() =>
        {
            var context = DownloadManager.instance.machines[machine];
            if (context is { isDownloadableMachine: true, isBundleDownloaded: false })
            {
                // As the machine's card does, once the popup, lingering a moment on the stored download, closes.
                var started = false;
                DownloadManager.instance.downloadMachine(context, () =>
                {
                    started = true;
                    MainGame.instance.startSlotGame(context);
                });
                Game.RunUntil(() => started);
            }
            Game.EnterMachine(machine);
            Look();
            SlotGame.instance.onCloseButtonClick();
            Look();
        });
        ClearTheScreen($"the visit to {machine}");
        return longestMs;
    }

    /// <summary>
    /// Opens each of the jackpot's popups as the game does, and answers the longest frame of each, from the frame in which
    /// it is asked for: the event's list of machines from the event's card in the lobby; then, in the first machine whose
    /// pool the lobby shows, the bet select that greets a player entering it, and the reward of a jackpot that the player's
    /// record has queued, paid after a spin at the qualifying bet.
    /// </summary>
    public IEnumerable<(PopupId Popup, double LongestMs)> OpenJackpots()
    {
        var machine = DownloadManager.instance.machines.Values.First(entry => entry.shouldShowBetSelect);
        var jackpotEvent = JackpotEvent(DownloadManager.instance.machines.Values.Where(entry => entry.hasProgressiveJackpot));
        EventManager.instance.addEvent(jackpotEvent);
        // What a click on the event's card does.
        yield return (PopupId.JACKPOT_EVENT,
            Opening(PopupId.JACKPOT_EVENT, () => EventManager.instance.handleEventClick(jackpotEvent)));
        EventManager.instance.removeEvent(jackpotEvent);

        Game.EnterMachine(machine.name);
        Look();
        // What the jackpot's manager does as the machine opens, when no other popup is up.
        yield return (PopupId.JACKPOT_BET_SELECT, Opening(PopupId.JACKPOT_BET_SELECT, () => JackpotBetSelectPopup.open(machine)));

        SlotGame.instance.setBetIndex(machine.jackpotContext.minBetIndex, callEvent: true);
        UserInfo.instance.Collections.queueJackpot = true;
        Game.ForceSpin(spin => spin.GetCreditsAwarded() == 0 && spin.Result.AdditionalSpins.Count == 0);
        yield return (PopupId.PROGRESSIVE_JACKPOT_REWARD, Time(() =>
        {
            SlotGame.instance.OnSpinClicked();
            Game.RunUntil(() => IsAskedFor(PopupId.PROGRESSIVE_JACKPOT_REWARD), GameDriver.LongestSpinSeconds);
            Game.Run(RewardSeconds);
            PopupManager.instance.closeAll();
            Game.RunUntilIdle();
            Look();
        }, from: () => IsAskedFor(PopupId.PROGRESSIVE_JACKPOT_REWARD)));

        SlotGame.instance.onCloseButtonClick();
        Look();
    }

    double Opening(PopupId popup, Action open)
    {
        var longestMs = Time(() =>
        {
            open();
            Look();
            CloseEveryPopup();
            Look();
        }, from: () => IsAskedFor(popup));
        ClearTheScreen($"the opening of {popup}");
        return longestMs;
    }

    /// <summary>
    /// Closes the open popups, each as the game closes it: those with the stay mark, which close-all leaves, as their own
    /// buttons and flows do.
    /// </summary>
    static void CloseEveryPopup()
    {
        var popups = PopupManager.instance;
        popups.closeAll();
        foreach (var popup in popups.openPopups.ToArray())
        {
            if (popup.context.ignoreCloseAll)
                popup.close();
        }
    }

    /// <summary>
    /// Closes, untimed, what an outing's close opened in turn, as the e-mail form's return to the settings; a popup that
    /// still stays would lie under every later opening and make it longer.
    /// </summary>
    void ClearTheScreen(string outing)
    {
        if (PopupManager.instance.openPopups.Count == 0)
            return;
        CloseEveryPopup();
        Look();
        if (PopupManager.instance.openPopups is [_, ..] left)
            throw new InvalidOperationException($"{string.Join(", ", left.Select(popup => popup.id))} stayed open after {outing}.");
    }

    /// <summary>Being built, opening or open.</summary>
    static bool IsAskedFor(PopupId popup) =>
        PopupManager.instance.loadingPopups.Any(context => context.popupId == (int)popup)
        || PopupManager.instance.getOpenPopup<Popup>(popup) is not null;

    /// <summary>A jackpot event over the machines that have a pool, as a server sends one, halfway through its day.</summary>
    static EventContext JackpotEvent(IEnumerable<MachineContext> machines)
    {
        var now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        const string pool = """{\"_type\":0,\"_minBetIndex\":1,\"_minJackpotCap\":100000,\"_maxJackpotCap\":500000}""";
        return Json.Read<EventContext>($$"""
            {
              "name": "JackpotOpenings", "type": {{(int)EventContext.EventType.ProgressiveJackpot}}, "payload": "{{pool}}",
              "targets": "{{string.Join(",", machines.Select(machine => machine.name))}}",
              "conditions": [{ "purchaserType": -1, "utcStartAt": {{now - HalfADayMs}}, "utcEndAt": {{now + HalfADayMs}} }]
            }
            """);
    }
}
