namespace Pendrake.Game.DevTools.Debug;

/// <summary>
/// The editor page of the panel: starts any machine of the catalogue, hidden ones too, chosen from a list of their cards or
/// typed by name. A typed name is looked up in the catalogue, never handed on as it stands.
/// </summary>
public sealed partial class DebugEditorController : Component
{
    public const string LastMachineKey = "DebugLoader-LastMachineName";

    public Dropdown loadMachineDropDown { get; private set; } = null!;
    public TextField nameInput { get; private set; } = null!;
    public Toggle useAssetBundlesToggle { get; private set; } = null!;

    /// <summary>What the last start from this page came to.</summary>
    public Label _status { get; private set; } = null!;

    /// <summary>One option a machine, in catalogue order, as its card picture arrives.</summary>
    public List<DropdownOption> dropdownOptions { get; } = [];

    int listing;

    /// <summary>The machines that can be started from here: the lobby's, then the hidden ones.</summary>
    public static IEnumerable<MachineContext> Catalogue => DownloadManager.existing is { } downloads
        ? downloads.machines.Values.Concat(downloads.hiddenMachines.Values)
        : [];

    /// <summary>The catalogue's machine of that name or display name, whatever its case; none for any other text.</summary>
    public static MachineContext? FindMachine(string? typed)
    {
        var name = typed?.Trim() ?? "";
        return name.Length == 0 ? null
            : DownloadManager.tryGetMachineContext(name)
            ?? Catalogue.FirstOrDefault(machine => string.Equals(machine.name, name, StringComparison.OrdinalIgnoreCase))
            ?? Catalogue.FirstOrDefault(machine => string.Equals(machine.displayName, name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Asks for every machine's card picture; the list is shown once all have answered.</summary>
    public void populateMachineDropDown()
    {
        var machines = Catalogue.ToList();
        var request = ++listing;
        var options = new DropdownOption?[machines.Count];
        var waiting = machines.Count;
        dropdownOptions.Clear();
        if (waiting == 0)
            loadMachineImages();
        for (var i = 0; i < machines.Count; i++)
        {
            var (index, machine) = (i, machines[i]);
            machine.getLobbyCardTexture(art =>
            {
                if (request != listing || !this.Exists())
                    return;
                options[index] = new DropdownOption(machine.name, art);
                if (--waiting > 0)
                    return;
                dropdownOptions.AddRange(options.OfType<DropdownOption>());
                loadMachineImages();
            });
        }
    }

    public void loadMachineImages()
    {
        loadMachineDropDown.Node.Active = true;
        loadMachineDropDown.Options = dropdownOptions;
    }

    /// <summary>Opens the chosen machine as its lobby card would, or straight from the catalogue when no card shows it.</summary>
    public void loadMachine()
    {
        if (FindMachine(loadMachineDropDown.Selected?.Text) is not { } machine)
            return;
        var card = MainLobby.existing?.activeLobbyCardLoaders
            .FirstOrDefault(loader => loader.machineContext?.name == machine.name)?.lobbyCard as MachineLobbyCard;
        if (card is not null && MainGame.instance.state == GameState.MAIN_LOBBY)
        {
            _status.Text = $"Opening {machine.name}...";
            card.openMachine();
        }
        else
            Start(machine);
    }

    /// <summary>Starts the machine whose name is typed, and remembers the name for the next visit.</summary>
    public void setMachine()
    {
        if (FindMachine(nameInput.Text) is not { } machine)
        {
            _status.Text = $"No machine of the catalogue is called \"{nameInput.Text.Trim()}\".";
            return;
        }
        if (Start(machine))
            Prefs.SetString(LastMachineKey, machine.name);
    }

    /// <summary>Bundles are always used; the switch only shows it.</summary>
    public void onUseAssetBundlesToggle(bool on) { }

    protected override void OnFirstFrame()
    {
        populateMachineDropDown();
        if (Prefs.HasKey(LastMachineKey))
            nameInput.Text = Prefs.GetString(LastMachineKey);
        useAssetBundlesToggle.SetWithoutNotice(MainGame.instance.useAssetBundles);
    }

    protected override void OnEnabled()
    {
        _status.Text = "";
        // A version check from the game-data page may have changed the catalogue since the list was made.
        if (listing > 0)
            populateMachineDropDown();
    }

    bool Start(MachineContext machine)
    {
        if (MainGame.instance.state != GameState.MAIN_LOBBY)
        {
            _status.Text = "A machine starts from the lobby only.";
            return false;
        }
        _status.Text = $"Opening {machine.name}...";
        if (machine.isOnDevice)
            MainGame.instance.startSlotGame(machine);
        else
            DownloadManager.instance.downloadMachine(machine, () => MainGame.instance.startSlotGame(machine));
        return true;
    }
}
