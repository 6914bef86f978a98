/*
 * Decides which active events get a card on the wall and, in the same pass, keeps the player's
 * temporary unlock of a featured machine in step with its event. initEventCards asks IsListed
 * about each event; for a location event that runs AdmitFeatured, which may add, prolong or remove
 * the unlock before it answers. The question therefore has side effects and isn't a plain query.
 */
namespace Pendrake.Game.Lobby.Grid;

public sealed partial class MainLobby
{
    /// <summary>Without one, events take no room on the wall, though a featured machine is still unlocked by its event.</summary>
    public ObjectPool? eventCardPool { get; set; }

    static bool IsListed(EventContext entry) => entry.Type switch
    {
        EventType.Sales => entry == EventManager.instance.currentSaleContext,
        EventType.Location => AdmitFeatured(entry),
        _ => true,
    };

    /// <summary>Brings the player's unlock of the featured machine in line with the event, and says if it is listed.</summary>
    static bool AdmitFeatured(EventContext entry)
    {
        if (DownloadManager.tryGetMachineContext(entry.Targets[0]) is not { } machine)
            return false;
        var lockedByEvent = !(entry.isMetLevel && entry.isMetTier);
        var showIfLocked = entry.featuredLocationContext?.ShowIfLocked ?? true;
        // A machine outside the catalogue gets no unlock here; only the listing is decided.
        if (!Catalogue.ContainsKey(machine.name))
            return !lockedByEvent || (showIfLocked && !IsOverLevelled(entry));

        if (lockedByEvent && (!showIfLocked || entry.activeCondition is null))
        {
            tryRemoveTempMachine(machine.name);
            return showIfLocked && !IsOverLevelled(entry);
        }
        if (entry.activeCondition is not { } condition)
            return true;

        // A default or featured unlock takes the event's end outright, even an earlier one, while
        // an unlock from another source goes through extendTo.
        if (Player.isTemporaryUnlockedMachine(machine.name) is not { } unlock)
        {
            Player.addTemporaryUnlockedMachine(
                machine.name, condition.endDateTime, prioritySort: false, shouldAnimate: false, scrollIfUnlocked: false,
                TemporaryUnlockedMachineContext.UnlockMethod.FeaturedLocation);
        }
        else if (unlock.isDefaultOrFeatured)
        {
            unlock.expirationTime = condition.EndUtc;
        }
        else
        {
            unlock.extendTo(condition.EndUtc);
        }
        return true;
    }

    /// <summary>
    /// A maximum of 0 or NONE sets no limit. With a maximum level of 20, level 20 still passes and
    /// 21 doesn't.
    /// </summary>
    static bool IsOverLevelled(EventContext entry) =>
        (entry.maxLevelUnlock != 0 && entry.maxLevelUnlock < Player.Level)
        || (entry.maxTierUnlock != VIPTier.NONE && entry.maxTierUnlock < Player.VipTier);

    static void tryRemoveTempMachine(string name)
    {
        if (Player.isTemporaryUnlockedMachine(name) is { isDefaultOrFeatured: true })
            Player.removeTemporaryUnlockedMachine(name);
    }

    void initEventCards()
    {
        // False sorts before true and the sort is stable, so location events come last and the
        // rest keep their order.
        foreach (var entry in EventManager.instance.activeLobbyCardEvents.OrderBy(entry => entry.Type == EventType.Location))
        {
            // IsListed must stay first in the condition, or a lobby without a pool would skip the
            // featured unlock.
            if (IsListed(entry) && eventCardPool is not null)
                NextLoader().init(entry, lobbyScrollRect, eventCardPool);
        }
    }
}
