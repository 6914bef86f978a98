using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Events.Tournaments.Screens;

/// <summary>
/// The tournament panel over the machine: it follows the tournament of the bet's range through its phases once a second,
/// counts the player's wins into it, shows the pool, the time and four places, and starts the payout of a place in the top three.
/// </summary>
public sealed partial class TournamentDisplay : Component
{
    public enum DisplayType { VERTICAL, HORIZONTAL }

    public enum State { LOADING, RUNNING, PENDING_REWARD, COMPLETE }

    public enum TimerState { ACTIVE, COOLDOWN, COUNTING_DOWN }

    /// <summary>Seconds between refreshes of the rankings.</summary>
    public const int REFRESH_INTERVAL = 5;

    /// <summary>Seconds between a connection's answer and acting on it.</summary>
    public const float LOADING_DELAY = 1.0f;

    /// <summary>A screen longer than this, side over side, takes the upright panel; the others the flat one.</summary>
    public const float VERTICAL_ASPECT_RATIO_CUTOFF = 1.52f;

    /// <summary>In the last seconds the first three are sorted every second rather than every refresh.</summary>
    const double FinalSprintSeconds = 15;

    const float FadeInSeconds = 0.5f;
    const float PoolCountSeconds = 1;
    const ulong MillionsFrom = 100_000_000;

    /// <summary>Rows 0 to 2 hold the places that pay; row 3 the player, when the player is lower.</summary>
    const int PrizedPlaces = 3;
    const int PlayerRow = 3;

    /// <summary>Among the machine's own overlays, under its banners; or over all of them for the machines listed.</summary>
    const int AmongOverlaysSortOrder = Layer.Machine + 2;
    const int OverOverlaysSortOrder = Layer.Machine + 8;

    Tournament? _currentTournament;
    Action<bool>? _onConnectionCheckComplete;
    int _lastSecond;
    long _lastPrizePool;
    Tween? _prizePoolTweenId;
    long? shownPool;
    bool _subscribedToEvents;
    bool _subscribedToInternetCheck;
    bool _pendingRewardTrigger;

    public DisplayType _displayType { get; init; }
    public IReadOnlyList<TournamentRankDisplay> _rankDisplays { get; private set; } = [];
    public IReadOnlyList<string> _machinesToCompletelyDrawOver { get; init; } = [];
    public ColorGradient _timerColorOverTime { get; init; } = new((0, Color.White));
    public Sprite? _localUserSprite { get; init; }
    public Sprite? _defaultUserSprite { get; init; }

    CanvasGroup _canvasGroup = null!;
    Canvas _displayContainerCanvas = null!;
    Node _loadingContainer = null!;
    Node _noInternetNotif = null!;
    Node _timesUpText = null!;
    Node _winText = null!;
    Label _prizePoolText = null!;
    Label _betLevelText = null!;
    Label _timerText = null!;
    Image _betLevelImage = null!;

    public State _state { get; private set; } = State.LOADING;
    public TimerState _timerState { get; private set; } = TimerState.ACTIVE;
    public Tournament? currentTournament => _currentTournament;

    public Sprite? localUserSprite => _localUserSprite;
    public Sprite? defaultUserSprite => _defaultUserSprite;

    static int CurrentSecond => (int)Time.Elapsed;

    static TournamentManager Manager => TournamentManager.instance;

    /// <summary>Makes it the panel's tournament and starts it, after a look at the connection when a new one is due.</summary>
    public void setCurrentTournament(Tournament tournament)
    {
        ListenToConnection(false);
        _onConnectionCheckComplete = null;
        switchState(State.LOADING);
        _currentTournament = tournament;
        if (tournament.shouldReset)
        {
            _onConnectionCheckComplete = success =>
            {
                if (!success)
                {
                    _noInternetNotif.Active = true;
                    _loadingContainer.Active = false;
                    return;
                }
                // Armed no longer: a later answer must not pay the old result into the tournament that follows.
                _onConnectionCheckComplete = null;
                ListenToConnection(false);
                switchState(tournament is { tournamentFinished: true, hasPendingReward: true } ? State.PENDING_REWARD : State.RUNNING);
            };
            CheckConnection();
        }
        else
            switchState(State.RUNNING);
        _betLevelImage.Material = tournament.frameMaterial;
        _betLevelText.Text = tournament.betFormatString;
        _lastSecond = CurrentSecond - REFRESH_INTERVAL;
    }

    /// <summary>The retry button of the no-connection notice.</summary>
    public void onInternetRetryClick()
    {
        if (_currentTournament is { } tournament)
            setCurrentTournament(tournament);
    }

    protected override void OnFirstFrame()
    {
        var vertical = Utils.exactAspectRatio > VERTICAL_ASPECT_RATIO_CUTOFF;
        if (vertical != (_displayType == DisplayType.VERTICAL))
        {
            Node.Active = false;
            return;
        }
        SubscribeToEvents();
        _canvasGroup.Alpha = 0;
    }

    void SubscribeToEvents()
    {
        if (_subscribedToEvents)
            return;
        _subscribedToEvents = true;
        MainGame.instance.StateChangedEvent.Subscribe(this, onGameStateChanged);
        TournamentManager.existing?.TournamentsRefreshedEvent.Subscribe(this, onTournamentsRefreshed);
        if (SlotGame.existing is not { } game)
            return;
        game.InitEvent.Subscribe(this, onSlotGameInit);
        game.BetChangedEvent.Subscribe(this, onBetChanged);
        game.SpinWinEvent.Subscribe(this, onSpinWin);
        game.BonusWinEvent.Subscribe(this, onBonusWin);
        game.SpinCompleteEvent.Subscribe(this, onSpinComplete);
    }

    public void onGameStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.MAIN_LOBBY)
            Node.Active = false;
        else if (newState == GameState.IN_GAME)
            Node.Active = true;
    }

    public void onSlotGameInit()
    {
        var game = SlotGame.instance;
        var bet = game.CurrentBet;
        if (game.CurrentMachineContext?.name is { Length: > 0 } name)
            _displayContainerCanvas.SortOrder =
                _machinesToCompletelyDrawOver.Contains(name) ? OverOverlaysSortOrder : AmongOverlaysSortOrder;
        if (TournamentFor(bet) is not { } tournament)
            return;
        // A prize still owed is set up afresh, so that it is paid on this visit.
        if (tournament == _currentTournament && tournament.hasPendingReward)
            _currentTournament = null;
        onBetChanged(bet);
    }

    /// <summary>A bet outside every range leaves the tournament as it is, and it goes on counting wins.</summary>
    public void onBetChanged(ulong bet)
    {
        if (TournamentFor(bet) is { } tournament && tournament != _currentTournament)
            setCurrentTournament(tournament);
    }

    public void onSpinWin(ulong creditsWon, bool bigWin, bool ultraWin) => CountWin(creditsWon);

    public void onBonusWin(ulong creditsWon) => CountWin(creditsWon);

    public void onSpinComplete(Spin results)
    {
        if (_pendingRewardTrigger && _state == State.PENDING_REWARD)
            collectTournamentReward();
    }

    public void onTournamentsRefreshed(Tournament? skipTournament)
    {
        if (skipTournament != _currentTournament)
            updateRankDisplays(false);
    }

    public void onInternetChecked(MainGame.InternetStatus oldStatus, MainGame.InternetStatus newStatus) =>
        OnConnectionResult(newStatus);

    protected override void OnUpdate()
    {
        if (CurrentSecond == _lastSecond)
            return;
        _lastSecond = CurrentSecond;
        if (_currentTournament is not { } tournament || _state is State.LOADING or State.PENDING_REWARD)
            return;
        switch (_timerState)
        {
            case TimerState.ACTIVE:
                TickActive(tournament);
                break;
            case TimerState.COOLDOWN when Clock.UtcNow >= tournament.endCooldownDateTime:
                switchTimerState(TimerState.COUNTING_DOWN);
                break;
            case TimerState.COOLDOWN:
                _timerText.Color = _timerColorOverTime.Evaluate(1);
                break;
            case TimerState.COUNTING_DOWN when tournament.countdownFinished:
                setCurrentTournament(tournament);
                break;
            case TimerState.COUNTING_DOWN:
                _timerText.Text = Utils.convertTimerString(tournament.endCountdownDateTime, false, true, false);
                _timerText.Color = _timerColorOverTime.Evaluate(1);
                break;
        }
    }

    void TickActive(Tournament tournament)
    {
        var pool = tournament.currentPrizePool;
        _prizePoolTweenId?.Cancel();
        if (tournament.tournamentFinished)
        {
            Manager.refreshTournaments(null);
            switchState(tournament.hasPendingReward ? State.PENDING_REWARD : State.COMPLETE);
            return;
        }
        _prizePoolTweenId = Tween.Value(_prizePoolText, _lastPrizePool, pool, PoolCountSeconds, value => ShowPool((long)value))
            .Ease(Easing.Linear).OnComplete(() => ShowPool(pool));
        _lastPrizePool = pool;
        _timerText.Text = Utils.convertTimerString(tournament.endDateTime, false, true, true);
        _timerText.Color = _timerColorOverTime.Evaluate(tournament.normalizedTimeProgress);
        var sorted = false;
        if (tournament.timeRemaining <= FinalSprintSeconds && tournament.topThreeChanged())
        {
            updateRankDisplays(false);
            sorted = true;
        }
        if (_lastSecond % REFRESH_INTERVAL == 0)
            Manager.refreshTournaments(sorted ? tournament : null);
    }

    /// <summary>The pool counts up every frame, so its text is written only when the whole number changes.</summary>
    void ShowPool(long pool)
    {
        if (pool == shownPool)
            return;
        shownPool = pool;
        _prizePoolText.Text = $"{pool:n0}";
    }

    void CountWin(ulong creditsWon)
    {
        if (_currentTournament is { } tournament && _state == State.RUNNING)
            Manager.addLocalPointsToTournament(tournament, creditsWon);
    }

    void collectTournamentReward()
    {
        _pendingRewardTrigger = false;
        if (_currentTournament is not { } tournament)
            return;
        ShowPool(tournament.currentPrizePool);
        SlotGame.existing?.CallAutoSpinHaltEvent();
        tournament.collectReward(() =>
        {
            Manager.pendingAction = false;
            switchState(State.RUNNING);
        });
    }

    void switchState(State state)
    {
        _state = state;
        _noInternetNotif.Active = false;
        if (_canvasGroup.Alpha < 1)
            Tween.Alpha(_canvasGroup, 1, FadeInSeconds);
        _timesUpText.Active = false;
        _winText.Active = true;
        if (state == State.LOADING)
        {
            _loadingContainer.Active = true;
            return;
        }
        _loadingContainer.Active = false;
        if (_currentTournament is not { } tournament)
            return;
        switch (state)
        {
            case State.RUNNING:
                if (tournament.shouldReset)
                    tournament.generateTournament();
                tournament.init();
                Manager.refreshTournaments(null);
                _lastPrizePool = tournament.currentPrizePool;
                switchTimerState(TimerState.ACTIVE);
                break;
            case State.PENDING_REWARD when SlotGame.existing?.state == SlotGame.SlotGameState.IDLE:
                collectTournamentReward();
                break;
            case State.PENDING_REWARD:
                Manager.pendingAction = true;
                _pendingRewardTrigger = true;
                break;
            case State.COMPLETE:
                updateRankDisplays(true);
                if (tournament.hasPendingReward)
                    tournament.collectReward(null);
                if (tournament.countdownFinished)
                    setCurrentTournament(tournament);
                else
                    switchTimerState(TimerState.COOLDOWN);
                break;
        }
    }

    void switchTimerState(TimerState timerState)
    {
        if (timerState == _timerState)
            return;
        _timerState = timerState;
        var tournament = _currentTournament!;
        switch (timerState)
        {
            case TimerState.COUNTING_DOWN:
                _betLevelText.Text = "NEXT IN:";
                _timesUpText.Active = true;
                _winText.Active = false;
                break;
            case TimerState.COOLDOWN:
                _timerText.Text = "TIMES UP";
                ShowPool(tournament.currentPrizePool);
                break;
            case TimerState.ACTIVE:
                _timerText.Text = Utils.convertTimerString(tournament.endDateTime, false, true, true);
                ShowPool(tournament.currentPrizePool);
                break;
        }
        _lastSecond = CurrentSecond - REFRESH_INTERVAL;
    }

    /// <summary>The first three and the player, or the player with the three just above while the tournament runs.</summary>
    void updateRankDisplays(bool final)
    {
        if (_currentTournament is not { localUserRankIndex: >= 0 and var rank } tournament)
            return;
        var players = tournament.context.players;
        var time = tournament.normalizedTimeProgress;

        void Show(int row, int index, bool withPrize)
        {
            if (row < _rankDisplays.Count && index < players.Count)
                _rankDisplays[row].init(players[index], time, index, withPrize ? tournament.getRewardByRankIndex(index) : 0);
        }

        if (rank <= PlayerRow)
        {
            for (var row = 0; row < _rankDisplays.Count; row++)
                Show(row, row, final);
        }
        else if (final)
        {
            for (var row = 0; row < PrizedPlaces; row++)
                Show(row, row, true);
            Show(PlayerRow, rank, false);
        }
        else
        {
            for (var row = 0; row < _rankDisplays.Count; row++)
                Show(row, rank - PlayerRow + row, false);
        }
    }

    /// <summary>Waits for the check under way, starts one when the last failed, and otherwise takes the status as it stands.</summary>
    void CheckConnection()
    {
        var main = MainGame.instance;
        switch (main.internetStatus)
        {
            case MainGame.InternetStatus.CHECKING:
                ListenToConnection(true);
                break;
            // Never asked counts as failed: the retry button would otherwise never reach the server.
            case MainGame.InternetStatus.DISCONNECTED or MainGame.InternetStatus.NOT_SET:
                ListenToConnection(true);
                main.checkInternetStatus();
                break;
            default:
                ListenToConnection(false);
                OnConnectionResult(main.internetStatus);
                break;
        }
    }

    void OnConnectionResult(MainGame.InternetStatus status)
    {
        var success = status is MainGame.InternetStatus.CONNECTED or MainGame.InternetStatus.TIME_WIZARD;
        Utils.setTimeout(this, LOADING_DELAY, () => _onConnectionCheckComplete?.Invoke(success));
    }

    void ListenToConnection(bool listen)
    {
        if (listen == _subscribedToInternetCheck || MainGame.existing is not { } main)
            return;
        _subscribedToInternetCheck = listen;
        if (listen)
            main.InternetStatusChangedEvent.Subscribe(this, onInternetChecked);
        else
            main.InternetStatusChangedEvent.Unsubscribe(onInternetChecked);
    }

    static Tournament? TournamentFor(ulong bet) =>
        TournamentManager.existing?.tournaments.Find(tournament => tournament.minBet <= bet && bet <= tournament.maxBet);

    /// <summary>A score as a row shows it: in millions from a hundred million up.</summary>
    internal static string FormatPoints(ulong points) => points > MillionsFrom ? $"{points / 1_000_000:n0} M" : $"{points:n0}";
}
