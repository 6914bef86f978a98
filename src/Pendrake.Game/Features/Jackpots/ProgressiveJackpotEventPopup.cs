/*
 * Presents a jackpot event as a choice of machines. Opening and queueing share one callback, which
 * fills the buttons from the event before showing the popup. A click then unlocks the machine for
 * the event's window, sends the lobby to it and closes the popup.
 */
namespace Pendrake.Game.Features.Jackpots;

/// <summary>Lists the machines of a jackpot event, and takes the player to the one chosen, unlocking it if need be.</summary>
public sealed partial class ProgressiveJackpotEventPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.JACKPOT_EVENT, Build) { destroyOnClose = true };

    /// <summary>
    /// Build makes this many buttons, so targets beyond the third do not show.
    /// </summary>
    public const int MAX_MACHINE_COUNT = 3;

    readonly List<JackpotEventPopupButton> _machineButtons = [];
    EventContext _eventContext = null!;

    public static void open(EventContext context) => PopupManager.instance.openPopup(PopupId.JACKPOT_EVENT, Presenting(context));

    public static void queue(EventContext context) =>
        PopupManager.instance.queuePopup(PopupId.JACKPOT_EVENT, Presenting(context));

    public void init(EventContext context)
    {
        _eventContext = context;
        foreach (var (index, button) in _machineButtons.Index())
        {
            // Buttons follow the order of the targets. A target with no entry in the machine table
            // hides its button and leaves the others at their own index.
            var machine = DownloadManager.instance.machines.GetValueOrDefault(context.Targets.ElementAtOrDefault(index) ?? "");
            button.Node.Active = machine is not null;
            if (machine is not null)
                button.init(machine);
        }
    }

    public void onMachineClick(int index)
    {
        var machine = _machineButtons[index].machine;
        // The unlock comes first because the lobby call needs its result.
        var wasLocked = UserInfo.instance.unlockForEventWindow(
            machine, _eventContext, TemporaryUnlockedMachineContext.UnlockMethod.ProgressiveSelectMachine);
        MainLobby.instance.scrollToAndOpenPromoted(machine, wasLocked);
        close();
    }

    public override void close() => hideThenClose();

    static Action<ProgressiveJackpotEventPopup> Presenting(EventContext context) => popup =>
    {
        popup.init(context);
        popup.show(true);
    };

}
