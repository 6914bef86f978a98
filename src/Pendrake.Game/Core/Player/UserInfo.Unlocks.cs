using UnlockMethod = Pendrake.Game.Core.Player.TemporaryUnlockedMachineContext.UnlockMethod;

namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    /// <summary>The name of the entry that stands for an unlock of all machines.</summary>
    public const string UNLOCK_ALL_MACHINES_CONTEXT_NAME = "AllMachinesUnlocked";

    /// <summary>One entry for each machine that an unlock of all machines has opened.</summary>
    public List<TemporaryUnlockedMachineContext> LocalAllUnlockedMachines { get; set; } = [];

    public MachinesUnlockedLocallyContext machinesUnlockedLocallyContext =>
        field ??= Loaded<MachinesUnlockedLocallyContext>(it => it.load());

    public bool unlockEventSequencePlayed
    {
        get => AllMachinesUnlock is { sequencePlayed: true };
        set => AllMachinesUnlock?.sequencePlayed = value;
    }

    List<TemporaryUnlockedMachineContext> Unlocks => collections.temporaryUnlockedMachineContexts;
    TemporaryUnlockedMachineContext? AllMachinesUnlock => isTemporaryUnlockedMachine(UNLOCK_ALL_MACHINES_CONTEXT_NAME);

    public bool areAllMachinesUnlockedTemporarily() => AllMachinesUnlock is not null;

    public bool allMachinesUnlockedAndLocalMachinesAdded() =>
        areAllMachinesUnlockedTemporarily() && LocalAllUnlockedMachines.Count > 0;

    /// <summary>Like the other lookups, it also finds an entry that has expired.</summary>
    public TemporaryUnlockedMachineContext? isTemporaryUnlockedMachine(string name) => Unlocks.Find(entry => entry.name == name);

    public TemporaryUnlockedMachineContext? isTemporaryLocalUnlockedMachine(string name) =>
        LocalAllUnlockedMachines.Find(entry => entry.name == name);

    public TemporaryUnlockedMachineContext? isTemporaryOrLocalUnlockedMachine(string name) =>
        isTemporaryUnlockedMachine(name) ?? isTemporaryLocalUnlockedMachine(name);

    /// <summary>
    /// Null when the player's level and VIP tier open the machine anyway; otherwise whether it has no unlock of any kind yet,
    /// so that an unlock given now is what opens it.
    /// </summary>
    public bool? isClosedUntilUnlocked(MachineContext machine) =>
        Level >= machine.unlockLevel && VipTier >= machine.tierUnlock ? null : isTemporaryOrLocalUnlockedMachine(machine.name) is null;

    /// <summary>
    /// Opens a machine above the player's level or tier until the end of an event's window, with the lobby rebuilt for it.
    /// True when the machine was closed to the player until now.
    /// </summary>
    public bool unlockForEventWindow(MachineContext machine, EventContext eventContext, UnlockMethod unlockMethod)
    {
        if (isClosedUntilUnlocked(machine) is not { } wasLocked)
            return false;
        if (eventContext.activeCondition is { } window)
        {
            addTemporaryUnlockedMachine(
                machine.name, window.endDateTime, prioritySort: false, shouldAnimate: false, scrollIfUnlocked: false, unlockMethod);
            MainLobby.existing?.init();
        }
        return wasLocked;
    }

    /// <summary>Opens a locked machine of the catalogue; an unlock that it has already is only extended.</summary>
    public void addTemporaryUnlockedMachine(
        string name, DateTime expiration, bool prioritySort, bool shouldAnimate, bool scrollIfUnlocked, UnlockMethod unlockMethod)
    {
        if (DownloadManager.instance.machines.GetValueOrDefault(name) is not { } machine)
            return;
        if (IsOutOfReach(machine))
        {
            var time = Utils.ConvertToUnixTimestamp(expiration);
            if (isTemporaryUnlockedMachine(machine.name) is { } entry)
                entry.extendTo(time);
            else
                Unlocks.Add(new(name, time, prioritySort, shouldAnimate, unlockMethod));
            save();
        }
        if (scrollIfUnlocked)
            MainLobby.existing?.scrollToMachine(machine, MainLobby.PromoScrollSeconds, MainLobby.PromoScrollDelay);
    }

    /// <summary>While an unlock of all machines is in force, another extends only its reserved entry.</summary>
    public void setAllMachinesToUnlock(DateTime expiration, bool prioritySort, bool shouldAnimate)
    {
        var time = Utils.ConvertToUnixTimestamp(expiration);
        if (AllMachinesUnlock is { } running && LocalAllUnlockedMachines.Count > 0)
        {
            running.extendTo(time);
            save();
            return;
        }

        RemoveAllMachinesUnlock();
        Unlocks.Add(new(UNLOCK_ALL_MACHINES_CONTEXT_NAME, time, prioritySort, shouldAnimate, UnlockMethod.Default));
        foreach (var machine in DownloadManager.instance.machines.Values)
            addTemporaryUnlockedMachineLocally(machine, time, prioritySort);
        StoreLocalUnlocks();
        save();
    }

    public void removeTemporaryUnlockedMachine(string name)
    {
        if (isTemporaryUnlockedMachine(name) is not { } entry)
            return;
        Unlocks.Remove(entry);
        save();
    }

    public void removeLocalUnlockedMachine(string name)
    {
        if (isTemporaryLocalUnlockedMachine(name) is not { } entry)
            return;
        LocalAllUnlockedMachines.Remove(entry);
        StoreLocalUnlocks();
        save();
    }

    /// <summary>The record is not saved.</summary>
    public void removeExpiredTemporaryMachines()
    {
        var allUnlocked = allMachinesUnlockedAndLocalMachinesAdded();
        LocalAllUnlockedMachines.RemoveAll(entry => entry.isExpired);
        StoreLocalUnlocks();

        if (!allUnlocked)
        {
            Unlocks.RemoveAll(entry => entry.isExpired);
        }
        else if (AllMachinesUnlock is { isExpired: true }
            || EventManager.instance.getActiveEvent(EventType.FullGameUnlock) is null)
        {
            RemoveAllMachinesUnlock();
            LocalAllUnlockedMachines.Clear();
        }
    }

    /// <summary>Drops the default and featured unlocks of machines no longer featured. The record is not saved.</summary>
    public void cleanUpTemporaryMachines()
    {
        var featured = EventManager.instance.activeLobbyCardEvents
            .Where(card => card.Type == EventType.Location)
            .Select(card => card.Targets.FirstOrDefault())
            .ToHashSet();
        Unlocks.RemoveAll(entry =>
            entry.name != UNLOCK_ALL_MACHINES_CONTEXT_NAME && entry.isDefaultOrFeatured && !featured.Contains(entry.name));
    }

    void addTemporaryUnlockedMachineLocally(MachineContext machine, double time, bool prioritySort)
    {
        if (!IsOutOfReach(machine) || isTemporaryLocalUnlockedMachine(machine.name) is not null)
            return;
        LocalAllUnlockedMachines.Add(new(machine.name, time, prioritySort, shouldAnimate: false, UnlockMethod.Default));
        save();
    }

    /// <summary>By level and tier alone, whatever unlocks the machine has.</summary>
    bool IsOutOfReach(MachineContext machine) => level < machine.unlockLevel || vipTier < machine.tierUnlock;

    void RemoveAllMachinesUnlock() => Unlocks.RemoveAll(entry => entry.name == UNLOCK_ALL_MACHINES_CONTEXT_NAME);

    void StoreLocalUnlocks() => machinesUnlockedLocallyContext.setUnlockedMachines(LocalAllUnlockedMachines);
}
