using Pendrake.Game.Events.Hub;

namespace Pendrake.Game.Core.Analytics;

public sealed partial class AnalyticsManager
{
    const string MachineLinkMark = "machine_";
    const float LinkScrollSeconds = 2;

    string _deep_link_value = "";

    /// <summary>A link waits for the lobby to act on it.</summary>
    public bool PendingDeepLink { get; private set; }

    /// <summary>The value that came last is never taken again, even after it was handled.</summary>
    public void SetDeepLinkAction(string deep_link_value)
    {
        if (deep_link_value == _deep_link_value)
            return;
        _deep_link_value = deep_link_value;
        PendingDeepLink |= deep_link_value != "";
    }

    public void HandleDeepLinkAction()
    {
        PendingDeepLink = false;
        _campaignValue = null;
        if (_deep_link_value == "shop")
            StorePopup.open(StorePopup.STORE_SOURCE);
        else if (_deep_link_value == "event")
            OpenEventLink();
        else if (linkedMachine(_deep_link_value) is { } machine)
            MainLobby.existing?.scrollToMachine(machine, LinkScrollSeconds, loader => TapCard(loader, machine));
    }

    /// <summary>The machine that a link such as "machine_CherryParlor" names, provided that the lobby shows it.</summary>
    internal static MachineContext? linkedMachine(string link) => link.Contains(MachineLinkMark)
        ? DownloadManager.instance.machines.GetValueOrDefault(link.Replace(MachineLinkMark, ""))
        : null;

    /// <summary>The hub, when a collecting event runs whose level the player has reached; otherwise a word on when it will.</summary>
    static void OpenEventLink()
    {
        EventType[] collecting = [EventType.RazaVivUzoraru, EventType.RorurIvezud];
        // An event without conditions runs for everyone, whatever the level.
        if (collecting.Any(type => EventManager.instance.getActiveEvent(type) is { } running && running.activeCondition?.isMetLevel != false))
            EventPopup.open(null, showGameplay: false, onOpen: null);
        else
            NotificationManager.instance.queueNotification(new Notification(eventLinkMessage()));
    }

    /// <summary>What the link "event" tells a player for whom no collecting event is open.</summary>
    internal static string eventLinkMessage()
    {
        EventType[] collecting = [EventType.RazaVivUzoraru, EventType.RorurIvezud];
        return collecting.Min(type => EventManager.instance.getEventOfType(type)?.earliestUnlockLevel) is { } level
            ? "Spin your favorite slots to collect items and win rewards! "
                + $"Zuvu & Ruz will become available when you reach level {level}.  Keep playing to level up!"
            : "New event coming soon - spin your favorite slots to collect items and win rewards!";
    }

    /// <summary>The scroll to a machine that is outside its window, and so has no card, ends at some other card.</summary>
    static void TapCard(LobbyCardLoader loader, MachineContext machine)
    {
        if (loader.machineContext == machine)
            (loader.lobbyCard as MachineLobbyCard)?.onOutsideMainLobbyClick();
    }
}
