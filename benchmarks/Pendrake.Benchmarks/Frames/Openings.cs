using Pendrake.Desktop.Windowing;
using Pendrake.Game.Core.Content;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Startup;
using Pendrake.Game.Machine.Session;
using Pendrake.Testing;
using static Pendrake.Game.Core.Popups.PopupManager;

namespace Pendrake.Benchmarks.Frames;

/// <summary>
/// Opens every popup of the catalogue and enters every machine once, in the real window, and answers the longest frame
/// of each opening: the first ones, when nothing of the screen has been drawn before. A machine that is not on the device
/// is first downloaded, as a player's first visit does, under the download popup. The download's transfer, digest and write
/// run between the frames, as every wait for files and requests does here.
/// </summary>
sealed class Openings : WatchedGame
{

    /// <summary>Screens that only ever show over another, or that their own code opens with what they are about.</summary>
    static readonly PopupId[] NotOnTheirOwn = [
        PopupId.LOAD, PopupId.LOAD_IAP, PopupId.DIMMER, PopupId.JACKPOT_BET_SELECT, PopupId.JACKPOT_EVENT,
        PopupId.PROGRESSIVE_JACKPOT_REWARD,
    ];

    public Openings(WindowSize size, bool beside) : base("Pendrake Slots: openings", size, beside)
    {
        Look();
    }

    /// <summary>The popups that open on their own, by name.</summary>
    public static IEnumerable<PopupId> Popups => PopupManager.instance.popups
        .Where(context => context.template is not null)
        .Select(context => (PopupId)context.popupId)
        .Except(NotOnTheirOwn);

    public static IEnumerable<string> Machines => DownloadManager.instance.machines.Keys;

    public double Open(PopupId popup) => Time(() =>
    {
        PopupManager.instance.openPopup<Popup>(popup);
        Look();
        PopupManager.instance.closeAll();
        Look();
    });

    public double Enter(string machine) => Time(() =>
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
}
