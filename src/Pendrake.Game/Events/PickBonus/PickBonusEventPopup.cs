namespace Pendrake.Game.Events.PickBonus;

/// <summary>
/// The lobby's popup of a pick-bonus event: the machine that it runs in and its growing GRAND jackpot, with a button that
/// takes the player to that machine, unlocking it for the event when the player has not reached it.
/// </summary>
public sealed partial class PickBonusEventPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.PICK_BONUS_EVENT, Build)
    {
        destroyOnClose = true,
        opener = PopupOpener.Of<EventContext>(open),
        sample = BenchSample,
    };

    Image _machineImage = null!;
    PickBonusJackpotText _jackpotText = null!;
    Label _machineName = null!;
    EventContext _eventContext = new();
    MachineContext? _machineContext;

    public MachineContext? machineContext => _machineContext;

    /// <summary>The jackpot as the popup shows it, for a bet of a million.</summary>
    public string jackpotText => _jackpotText.label.Text;

    public static void open(EventContext eventContext) =>
        PopupManager.instance.openPopup(PopupId.PICK_BONUS_EVENT, Presenting(eventContext));

    public static void queue(EventContext eventContext) =>
        PopupManager.instance.queuePopup(PopupId.PICK_BONUS_EVENT, Presenting(eventContext));

    public void init(EventContext eventContext)
    {
        _eventContext = eventContext;
        var first = eventContext.Targets.FirstOrDefault() ?? "";
        _machineContext = DownloadManager.instance.machines.GetValueOrDefault(first);
        _machineName.Text = _machineContext?.displayName ?? "";
        _machineContext?.getLobbyCardTexture(card =>
        {
            if (card is not null && this.Exists())
                (_machineImage.Sprite, _machineImage.Enabled) = (card, true);
        });
        _jackpotText.bind(eventContext.pickBonusContext, PickBonusContext.LOBBY_DISPLAY_BET_AMOUNT);
    }

    public void onPlayClick()
    {
        if (_machineContext is not { } machine)
            return;
        var wasLocked = UserInfo.instance.unlockForEventWindow(
            machine, _eventContext, TemporaryUnlockedMachineContext.UnlockMethod.PickBonus);
        MainLobby.existing?.scrollToAndOpenPromoted(machine, wasLocked);
        close();
    }

    public void onJackpotTextUpdate() => _jackpotText.onJackpotTextUpdate();

    public void stopJackpotCoroutine() => _jackpotText.stopJackpotCoroutine();

    public override void close() => hideThenClose();

    static Action<PickBonusEventPopup> Presenting(EventContext eventContext) => popup =>
    {
        popup.init(eventContext);
        popup.show(true);
    };


    /// <summary>On a bench, an event of its own whose window has half gone, with no machine to show.</summary>
    static EventContext BenchSample()
    {
        var now = Clock.UtcNow;
        var (start, end) = (Utils.ConvertToUnixTimestamp(now.AddDays(-1)), Utils.ConvertToUnixTimestamp(now.AddDays(1)));
        var payload = Json.Write(new PickBonusContext
        {
            minBaseValue = 100, maxBaseValue = 300, prizeWeights = [0.5f, 0.3f, 0.15f, 0.05f], prizeMultipliers = [4, 10, 25],
        });
        var head = $$"""{"name":"bench","type":{{(int)EventType.PickBonus}}""";
        var conditions = $$"""[{"purchaserType":-1,"utcStartAt":{{start}},"utcEndAt":{{end}}}]""";
        return Json.Read<EventContext>($$"""{{head}},"payload":{{Json.Write(payload)}},"conditions":{{conditions}}}""");
    }
}
