/*
 * Offers machines for a limited time in one of two forms, a short list or, when the list is empty,
 * every machine. open and queue share Presenting, which stores the arguments and lets ShowView
 * pick the form before the popup appears. A press to play blocks further input, records the unlock
 * with UserInfo, refreshes the lobby if there is one, then hides its form and closes.
 */
namespace Pendrake.Game.Commerce.Rewards.Promos;

/// <summary>
/// Shows the machines that an event opens for a while, up to three or all of them; a tap on one unlocks it, brings it into
/// view on the wall and opens it.
/// </summary>
public sealed partial class UnlockedGamesPromoPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.UNLOCKED_GAMES_PROMO, Build)
    {
        destroyOnClose = true,
        opener = PopupOpener.Of<Unlock>(unlock => open(unlock.machines, unlock.expiration, unlock.prioritySort, unlock.shouldAnimate)),
        sample = () => new Unlock([], Clock.UtcNow.AddDays(1), false, true),
    };

    public const int SlotCount = 3;

    readonly Node[] _machineObjects = new Node[SlotCount];
    readonly Image[] _machineImages = new Image[SlotCount];
    readonly Node[] _titleNumberObjects = new Node[SlotCount];
    CanvasGroup targetedUnlockCanvas = null!;
    Node targetedUnlockParent = null!;
    CanvasGroup allMachinesUnlockCanvas = null!;
    Node allMachinesUnlockParent = null!;

    List<MachineContext> _machines = [];
    DateTime _expirationTimestamp;
    bool _prioritySort;
    bool _shouldAnimate;

    /// <summary>What the popup is opened with.</summary>
    public sealed record Unlock(List<MachineContext> machines, DateTime expiration, bool prioritySort, bool shouldAnimate);

    /// <summary>With no machines, it offers every machine.</summary>
    public bool _unlockAllMachines => _machines.Count == 0;

    public IReadOnlyList<MachineContext> machines => _machines;

    public static void open(List<MachineContext> machines, DateTime expiration, bool prioritySort, bool shouldAnimate) =>
        PopupManager.instance.openPopup<UnlockedGamesPromoPopup>(
            PopupId.UNLOCKED_GAMES_PROMO, Presenting(machines, expiration, prioritySort, shouldAnimate));

    public static void queue(List<MachineContext> machines, DateTime expiration, bool prioritySort, bool shouldAnimate) =>
        PopupManager.instance.queuePopup<UnlockedGamesPromoPopup>(
            PopupId.UNLOCKED_GAMES_PROMO, Presenting(machines, expiration, prioritySort, shouldAnimate));

    /// <summary>
    /// A slot without a machine is ignored: with two machines, slot 2 finds null and returns.
    /// </summary>
    public void onMachineClicked(int slot)
    {
        if (_machines.ElementAtOrDefault(slot) is not { } machine)
            return;
        // Blocked before anything else, so that a second tap while the popup hides cannot unlock
        // or open another machine. Presenting turns input on again.
        canvasGroup.Interactable = false;
        // The answer describes the machine before the unlock. It is kept for the lobby because the
        // player's record has changed by the time the lobby is called.
        var wasLocked = UnlockForTheEvent(machine);
        MainLobby.existing?.scrollToAndOpenPromoted(machine, wasLocked);
        MainLobby.existing?.init();
        targetedUnlockParent.Active = false;
        close();
    }

    public void onAllMachinesUnlockedClicked()
    {
        canvasGroup.Interactable = false;
        UserInfo.instance.setAllMachinesToUnlock(_expirationTimestamp, _prioritySort, shouldAnimate: false);
        MainLobby.existing?.init();
        allMachinesUnlockParent.Active = false;
        close();
    }

    public override void close() => hideThenClose();

    /// <summary>
    /// Returns the setup as an action, so a queued popup carries its arguments with it until the
    /// manager runs it. The fields must be set before ShowView, which reads the list to choose the
    /// form.
    /// </summary>
    static Action<UnlockedGamesPromoPopup> Presenting(
        List<MachineContext> machines, DateTime expiration, bool prioritySort, bool shouldAnimate) => popup =>
    {
        (popup._machines, popup._expirationTimestamp, popup._prioritySort, popup._shouldAnimate) =
            (machines, expiration, prioritySort, shouldAnimate);
        popup.canvasGroup.Interactable = true;
        popup.ShowView();
        popup.show(true);
    };

    /// <summary>True when the machine was closed to the player until now, and had no unlock of any kind.</summary>
    bool UnlockForTheEvent(MachineContext machine)
    {
        var player = UserInfo.instance;
        // There are three answers. Null ends here and writes no unlock; false and true both write
        // one, and differ only in what the caller then tells the lobby.
        if (player.isClosedUntilUnlocked(machine) is not { } wasLocked)
            return false;
        player.addTemporaryUnlockedMachine(
            machine.name, _expirationTimestamp, _prioritySort, shouldAnimate: false, scrollIfUnlocked: false,
            TemporaryUnlockedMachineContext.UnlockMethod.UnlockMachineEvent);
        return wasLocked;
    }

    /// <summary>Machines past the third are not shown.</summary>
    void ShowView()
    {
        var all = _unlockAllMachines;
        // Both forms are set on each call, so exactly one is on whatever state they were left in.
        allMachinesUnlockParent.Active = all;
        allMachinesUnlockCanvas.Alpha = all ? 1 : 0;
        targetedUnlockParent.Active = !all;
        targetedUnlockCanvas.Alpha = all ? 0 : 1;
        if (all)
            return;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // Two machines turn on only the heading at slot 1, since 2 equals 1 + 1.
            _titleNumberObjects[slot].Active = _machines.Count == slot + 1;
            var machine = _machines.ElementAtOrDefault(slot);
            _machineObjects[slot].Active = machine is not null;
            var image = _machineImages[slot];
            // The card may arrive after the popup has been given another list. Comparing the list
            // by reference drops such a late picture, and a null card leaves the present one in
            // place.
            var askedFor = _machines;
            machine?.getLobbyCardTexture(card =>
            {
                if (card is not null && askedFor == _machines)
                    image.Sprite = card;
            });
        }
    }
}
