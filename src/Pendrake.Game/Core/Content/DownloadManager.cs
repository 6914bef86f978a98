namespace Pendrake.Game.Core.Content;

/// <summary>Owns the content configuration, and splits its catalogue into the visible and the hidden machines.</summary>
public sealed partial class DownloadManager : Singleton<DownloadManager>
{
    public DownloadContext downloadContext { get; private set; } = new();
    public MachineContextDictionary machines { get; } = [];
    public MachineContextDictionary hiddenMachines { get; } = [];

    /// <summary>From this run's version check, like <see cref="favoritePackageResponse"/>; null until one succeeds.</summary>
    public StoreTemplateMessageResponse? storeResponse { get; set; }
    public FavoritePackageMessageResponse? favoritePackageResponse { get; set; }

    /// <summary>The version check failed, so the stored configuration may be out of date.</summary>
    public bool CouldNotVerifyConfig { get; set; }

    public static MachineContext? tryGetMachineContext(string name) =>
        existing?.machines.GetValueOrDefault(name) ?? existing?.hiddenMachines.GetValueOrDefault(name);

    /// <summary>Takes a fresh configuration from the store, as once the store has been emptied.</summary>
    public void replaceContext()
    {
        downloadContext = new();
        downloadContext.load();
    }

    public void addDownloadedContent()
    {
        addDownloadedMachines();
        ExperimentManager.instance.experiments = downloadContext.experiments;
    }

    public void addDownloadedMachines()
    {
        foreach (var machine in downloadContext.machines.Values)
            (machine.isHiddenMachine ? hiddenMachines : machines)[machine.name] = machine;
    }

    public void addStoreContent(StoreTemplateMessageResponse templates) => storeResponse = templates;

    public void addFavoritePackages(FavoritePackageMessageResponse package) => favoritePackageResponse = package;

    protected override void OnCreated()
    {
        Predecessor.Destroy();
        this.KeepAcrossScenes();
        downloadContext.load();
    }
}
