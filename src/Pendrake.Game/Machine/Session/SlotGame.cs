using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Session;

/// <summary>The one machine controller: it opens and closes machines, owns the bet, and starts and ends every spin.</summary>
public sealed partial class SlotGame : Singleton<SlotGame>
{
    const float CorruptBundleReturnSeconds = 0.1f;

    /// <summary>The machine has finished its start and has not been left.</summary>
    bool machineReady;

    public enum SlotGameState { NONE, IDLE, BUSY }

    public SlotGameState state { get; private set; }
    public SlotGameState lastState { get; private set; }

    public MachineContext? CurrentMachineContext { get; private set; }

    /// <summary>None in the lobby and while a machine loads.</summary>
    public SlotMachine? CurrentMachine { get; set; }

    /// <summary>The spins of one visit after which the player may be asked to rate the machine.</summary>
    public int spinsNeededForRating { get; init; } = 50;

    /// <param name="onComplete">Never called.</param>
    public static void create(Action? onComplete = null)
    {
        if (existing is null)
            Template.Build(Build);
    }

    public void init(MachineContext machineContext)
    {
        try
        {
            Utils.logGameFlow("Loading Machine: " + machineContext.name);
            switchState(SlotGameState.IDLE);
            CurrentMachineContext = machineContext;
            _betFactory = new CascadingChecksBetLevelFactory();
            loadMachine(machineContext, OnMachineLoaded);
            MainGame.instance.switchState(GameState.IN_GAME);
            RevealMachine();
            ReadLadder(_betFactory, machineContext);
            initEvent.Listeners?.Invoke();
            AnalyticsManager.instance.LogEvent("enter_machine", new() { ["machine_name"] = machineContext.name });
            EventLogger.instance.logMachineOpen(machineContext.displayName);
        }
        catch (Exception exception)
        {
            Utils.log("Asset bundle wasn't found or failed to load: " + exception.Message);
            handleCurruptMachineBundle();
        }
    }

    public void loadMachine(MachineContext machine, Action<MachineTemplate?> callback)
    {
        var folder = machine.isDownloadableMachine ? CacheManager.cacheDirectoryPath : AssetBundleManager.BuiltInFolder;
        AssetBundleManager.instance.loadBundleAsset<Bundle>(machine.bundleFileName, folder, machine.name, bundle =>
        {
            if (bundle is null)
            {
                callback(null);
                return;
            }
            var template = new MachineTemplate(bundle, machine.name);
            // A machine left while it was being read has had its bundle closed.
            template.Prepare(() =>
            {
                if (bundle.IsLoaded)
                    callback(template);
            });
        });
    }

    public void reset()
    {
        spinning = machineReady = false;
        if (CurrentMachineContext is { } machine)
            AssetBundleManager.instance.Unload(machine.bundleFileName);
        SoundManager.instance.unloadMachineAudio();
        CurrentMachine?.Hidden().Destroy();
        CurrentMachine = null;
        resetEvent.Listeners?.Invoke();
    }

    public void switchState(SlotGameState stateToSet)
    {
        (lastState, state) = (state, stateToSet);
        gameStateChangedEvent.Listeners?.Invoke(stateToSet);
    }

    /// <summary>Stops auto-spin and, unless a spin is still being shown, returns to the lobby.</summary>
    public void onCloseButtonClick()
    {
        CallAutoSpinHaltEvent();
        if (!spinning)
            MainGame.instance.switchState(GameState.MAIN_LOBBY);
    }

    public void OnInfoButtonClicked() => SoundManager.instance.playLobbySound(LobbySound.CLICK);

    /// <summary>Forgets the download, so that it is fetched again, and returns to the lobby.</summary>
    internal void handleCurruptMachineBundle()
    {
        if (CurrentMachineContext is { } machine)
            CacheManager.instance.deleteMachine(machine);
        Tween.After(this, CorruptBundleReturnSeconds, () => MainGame.instance.switchState(GameState.MAIN_LOBBY));
    }

    protected override void OnCreated() => activate(false);

    protected override void OnFirstFrame()
    {
        BetRepository.InitializeBetLevels();
        _originalTimeScale = Time.Scale;
        MainGame.instance.StateChangedEvent.Subscribe(this, onGameStateChanged);
    }

    protected override void OnDestroyed() => destroyEvent.Listeners?.Invoke();

    void OnMachineLoaded(MachineTemplate? template)
    {
        CurrentMachine = template?.TryInstantiate(_mainPanelRect);
        if (CurrentMachine is null)
        {
            handleCurruptMachineBundle();
            return;
        }
        CurrentMachine.Node.SendToBack();
        SoundManager.instance.loadMachineAudio(CurrentMachine);
    }

    void onGameStateChanged(GameState oldState, GameState newState)
    {
        EventManager.existing?.resetExpiredProgress();
        _agnosticFeatureHandler.hideBetGauges(force: true);
        if (newState == GameState.LOADING_GAME)
        {
            FadeIn();
        }
        else if (newState == GameState.MAIN_LOBBY && oldState is GameState.IN_GAME or GameState.LOADING_GAME)
        {
            reset();
            FadeOut();
        }
    }
}
