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

    void StoreLocalUnlocks() => machinesUnlockedLocallyContext.setUnlockedMachines(LocalAllUnlockedMachines);
}
