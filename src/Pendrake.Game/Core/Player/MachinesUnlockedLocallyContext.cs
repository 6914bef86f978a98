namespace Pendrake.Game.Core.Player;

/// <summary>The machines that an unlock of all machines has opened, kept on this device only.</summary>
public sealed class MachinesUnlockedLocallyContext
{
    const string SaveKey = "localAllMachinesUnlocked";

    [Stored] List<TemporaryUnlockedMachineContext> _locallyUnlockedMachines = [];

    /// <summary>The list that the lobby hands to the player record; it is stored under both keys.</summary>
    public List<TemporaryUnlockedMachineContext> LocallyUnlockedMachines = [];

    public bool loaded { get; private set; }

    public void load()
    {
        StoredRecord.LoadInto(SaveKey, this);
        loaded = true;
    }

    public void setUnlockedMachines(List<TemporaryUnlockedMachineContext> machines)
    {
        _locallyUnlockedMachines = LocallyUnlockedMachines = machines;
        StoredRecord.Save(SaveKey, this);
    }
}
