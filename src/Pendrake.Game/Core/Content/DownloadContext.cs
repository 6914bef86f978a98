/*
 * Keeps the content configuration in memory and in the preferences, and deletes cached bundles and
 * cards that a new catalogue makes stale. A new configuration enters through
 * updateDownloadableContent, which copies the plain values and hands the catalogue to
 * updateMachines; that removes the machines that are gone, stores the others, saves once and then
 * calls back. Files are deleted through CacheManager.instance, so that manager has to be there
 * before updateMachines runs.
 */
namespace Pendrake.Game.Core.Content;

/// <summary>The stored copy of the server's content configuration: catalogue, experiments and tuning values.</summary>
public sealed class DownloadContext
{
    const string StorageKey = "DownloadContext";

    [field: Stored("_machines")] public MachineContextDictionary machines { get; } = [];
    [field: Stored("_experiments")] public List<ExperimentContext> experiments { get; private set; } = [];
    [field: Stored("_ftux")] public FtuxContext FTUX { get; private set; } = new();
    [field: Stored("_serverBetLevels")] public BetLevelsContext ServerBetLevels { get; private set; } = new();
    [field: Stored("_xpRequired")] public XPRequiredContext XPRequired { get; private set; } = new();
    [field: Stored("_payoutRTPComponents")] public List<int> PayoutRTPComponents { get; private set; } = [];
    [field: Stored("_hourlyBonusPushTitle")] public string hourlyBonusPushTitle { get; private set; } = "";
    [field: Stored("_hourlyBonusPushMessage")] public string hourlyBonusPushMessage { get; private set; } = "";
    [field: Stored("_outOfCreditsVideoMaxCount")] public int outOfCreditsVideoMaxCount { get; private set; }
    [field: Stored("_outOfCreditsVideoMaxMinutes")] public int outOfCreditsVideoMaxMinutes { get; private set; }
    [field: Stored("_outOfCreditsVideoReward")] public int outOfCreditsVideoReward { get; private set; }
    [field: Stored("_rewardedVideoCreditsReward")] public int rewardedVideoCreditsReward { get; private set; }
    [field: Stored("_rewardedVideoCooldownHours")] public int rewardedVideoCooldownHours { get; private set; }
    [field: Stored("_rewardedVideoLevelLock")] public int rewardedVideoLevelLock { get; private set; }
    [field: Stored("_baseHourlyBonusValue")] public ulong baseHourlyBonusValue { get; private set; }
    [field: Stored("_baseDailyBonusValue")] public ulong baseDailyBonusValue { get; private set; }
    [field: Stored("_inactiveThreshold")] public int inactiveThreshold { get; private set; }
    [field: Stored("_playerMinShopLevel")] public int playerMinShopLevel { get; private set; }
    [field: Stored("_contentMd5")] public string contentMd5 { get; set; } = "";

    /// <summary>
    /// Empties the store only. A context in memory keeps its values, and its next save would write
    /// them back, until DownloadManager.replaceContext puts a fresh one in its place.
    /// </summary>
    public static void clear() => Prefs.DeleteKey(StorageKey);

    public void load()
    {
        StoredRecord.LoadInto(StorageKey, this);
        reorderMachines();
    }

    public void save() => StoredRecord.Save(StorageKey, this);

    /// <summary>Takes over a new configuration and saves it.</summary>
    public void updateDownloadableContent(ContentMessageResponse content, string md5, Action? onComplete = null)
    {
        contentMd5 = md5;
        // The lists and nested contexts are taken over by reference, so the response and this
        // context share them afterwards.
        experiments = content.experiments;
        FTUX = content.ftux;
        ServerBetLevels = content.dynamicBetLevels;
        XPRequired = content.xpPerLevel;
        PayoutRTPComponents = content.payoutRTPComponents;
        hourlyBonusPushTitle = content.hourlyBonusPushTitle;
        hourlyBonusPushMessage = content.hourlyBonusPushMessage;
        outOfCreditsVideoMaxCount = content.outOfCreditsVideoMaxCount;
        outOfCreditsVideoMaxMinutes = content.outOfCreditsVideoMaxMinutes;
        outOfCreditsVideoReward = content.outOfCreditsVideoReward;
        rewardedVideoCreditsReward = content.rewardedVideoCreditsReward;
        rewardedVideoCooldownHours = content.rewardedVideoCooldownHours;
        rewardedVideoLevelLock = content.rewardedVideoLevelLock;
        baseHourlyBonusValue = content.baseHourlyBonusValue;
        baseDailyBonusValue = content.baseDailyBonusValue;
        inactiveThreshold = content.inactiveThreshold;
        playerMinShopLevel = content.playerMinShopLevel;
        // Has to come last, because the save inside it is what writes the values copied above.
        updateMachines(content.machines, changed =>
        {
            Utils.log(changed ? "The catalogue has changed." : "The catalogue is as it was.");
            onComplete?.Invoke();
        });
    }

    public void updateMachines(IReadOnlyList<MachineContext> newMachines, Action<bool>? onComplete = null)
    {
        cleanMachines(newMachines);
        var changed = false;
        // The |= calls updateMachine even when changed is already true, so no machine is skipped.
        // Removals and new cards do not count as a change.
        foreach (var machine in newMachines)
            changed |= updateMachine(machine);
        save();
        onComplete?.Invoke(changed);
    }

    /// <summary>Removes the stored machines that the new list lacks.</summary>
    public void cleanMachines(IReadOnlyList<MachineContext> newMachines)
    {
        var kept = newMachines.Select(machine => machine.name);
        // Compared by name, so a machine with a new version stays for updateMachine to handle. The
        // list is a snapshot, since removeMachine alters the dictionary being read.
        foreach (var gone in machines.Values.ExceptBy(kept, stored => stored.name).ToList())
            removeMachine(gone);
    }

    /// <summary>Stores a machine and deletes its stale files; true when it is new or has a new bundle.</summary>
    public bool updateMachine(MachineContext machine)
    {
        // Read before the next line replaces the entry, as the old versions and file names are
        // needed below.
        var stored = machines.GetValueOrDefault(machine.name);
        machines[machine.name] = machine;
        // With bundleVersion 4, a cached file stamped "4" is kept and one stamped "3" is deleted.
        // A file that is not indexed has the stamp "", and deleting it does nothing.
        if (stored is null)
        {
            // A bundle outlives a configuration that was lost, and then only its stamp tells its version.
            if (CacheManager.instance.getFileMd5(machine.bundleFileName) != $"{machine.bundleVersion}")
                CacheManager.instance.deleteMachine(machine);
            return true;
        }
        // Goes by the old entry's file names, which the new one need not share. A new card alone
        // still ends in false below.
        if (stored.cardVersion != machine.cardVersion)
            CacheManager.instance.deleteMachineCard(stored);
        if (stored.bundleVersion == machine.bundleVersion)
            return false;
        // Version 3 stored and 4 received ends here: the old bundle goes, so that it is not taken
        // for the new one.
        CacheManager.instance.deleteMachine(stored);
        return true;
    }

    /// <summary>
    /// Deletes the cached bundle along with the entry, but leaves saving to the caller, as
    /// updateMachines does once for the whole catalogue.
    /// </summary>
    public void removeMachine(MachineContext machine)
    {
        CacheManager.instance.deleteMachine(machine);
        machines.Remove(machine.name);
    }

    /// <summary>Drops the machines with tall cards.</summary>
    public void reorderMachines()
    {
        // Only the entries in memory go: cached bundles stay, and the store changes at the next
        // save. The snapshot allows removal while looping.
        foreach (var (name, _) in machines.Where(entry => !entry.Value.smallLobbyCard).ToList())
            machines.Remove(name);
    }
}
