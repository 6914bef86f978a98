using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Core.Startup;

/// <summary>The app root: it owns the game state and the settings, and answers the back key, pauses and the quit.</summary>
public sealed partial class MainGame : Singleton<MainGame>
{
    const float MachineEntrySeconds = 1.5f;

    SlotInsightManager? slotInsightManager;

    public enum GameState { NONE, MAIN_LOBBY, IN_GAME, LOADING_GAME }

    public delegate void OnGameStateChanged(GameState oldState, GameState newState);

    public Signal<OnGameStateChanged> StateChangedEvent => stateChangedEvent.Signal;
    readonly SignalSource<OnGameStateChanged> stateChangedEvent = new();

    public GameState state { get; private set; }
    public GameState lastState { get; private set; }

    /// <summary>A scene that only tries out a machine leaves the lobby's start-up work out.</summary>
    public bool IsTestMachine { get; init; }

    /// <summary>A world that tries out one screen alone has the root's settings and packages, and no start-up chain.</summary>
    public bool IsBench { get; init; }

    public bool useAssetBundles { get; init; } = true;
    public Material grayScaleMaterial { get; } = new GreyScaleMaterial();

    /// <summary>The only way in which the state changes.</summary>
    public void switchState(GameState nextState)
    {
        if (nextState == state)
            return;
        if (state == GameState.IN_GAME)
            EndMachineVisit();
        (lastState, state) = (state, nextState);
        if (state == GameState.MAIN_LOBBY && !IsTestMachine)
            StartLobbyVisit();
        else if (state == GameState.IN_GAME)
            StartMachineVisit();
        stateChangedEvent.Listeners?.Invoke(lastState, state);
    }

    /// <summary>Opens a machine once the screen has faded; refused while one is open or opening.</summary>
    public void startSlotGame(MachineContext machine)
    {
        if (state is GameState.IN_GAME or GameState.LOADING_GAME)
        {
            Utils.log($"{machine.name} is not opened, as a machine is open already.");
            return;
        }
        switchState(GameState.LOADING_GAME);
        Utils.setTimeout(this, MachineEntrySeconds, () => SlotGame.existing?.init(machine));
    }

    protected override void OnCreated() => loadSettings();

    protected override void OnFirstFrame()
    {
        if (IsBench)
            return;
        IAPManager.create();
        SlotGame.create();
        switchState(GameState.MAIN_LOBBY);
        UserInfo.instance.finalizeLogin();
        LoginManager.existing?.hide();
        PostLoginManager.instance.Execute();
        checkInternetStatus();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape) && !restarting)
            OnBackKey();
    }

    void OnBackKey()
    {
        // The key belongs to the store's sheet or the advert that lies over the game.
        if (PopupManager.instance.isPopupOpenAndActive(PopupId.LOAD_IAP))
            return;
        if (state == GameState.MAIN_LOBBY && !PopupManager.instance.isAnyGamePopupOpenAndActive)
            ErrorPopup.showMessage("CLOSE APP", "Abandon Game?", "CLOSE APP", "CANCEL", _ => App.Quit(), _ => { });
        else if (state == GameState.IN_GAME)
            TopNav.Instance?.onLobbyButtonClicked();
    }

    void StartLobbyVisit()
    {
        MailboxManager.existing?.refreshMailbox();
        StartRoutine(FillCarousel());
        EventLogger.existing?.logLobbyLoad();
    }

    static IEnumerator FillCarousel()
    {
        while (LobbyCarousel.existing is null)
            yield return null;
        LobbyCarousel.instance.init(EventManager.instance.activeCarouselEvents);
    }

    void StartMachineVisit() =>
        (slotInsightManager ??= new SlotInsightManager().Named("Slot Insight Manager")).Node.Active = true;

    void EndMachineVisit()
    {
        AnalyticsManager.existing?.SetUserProperty("numberOfCredits", $"{UserInfo.instance.Coins}");
        slotInsightManager?.Node.Active = false;
    }
}
