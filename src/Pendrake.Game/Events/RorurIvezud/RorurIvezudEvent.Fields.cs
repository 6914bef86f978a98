using Pendrake.Game.Events.Bingo;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>What the content's template hands it, and what it keeps while the hub shows it.</summary>
public sealed partial class RorurIvezudEvent
{
    // The template's parts; the layout sets them.
    internal Node _dependencyAnchor = null!;
    internal Node _loadingDependenciesIndicator = null!;
    internal Node _clickBlocker = null!;
    internal Node _popupDisplayContainer = null!;
    internal Node _introContainer = null!;
    internal Node _gameContainer = null!;
    internal BingoBallManager _ballManager = null!;
    internal RorurIvezudMeterManager _meterManager = null!;
    internal RorurIvezudBoardManager _boardManager = null!;
    internal RorurIvezudRewardManager _rewardManager = null!;
    internal RorurIvezudPlaySheen _playButtonSheen = null!;
    internal Button _playButton = null!;
    internal Node _buttonIndicator = null!;
    internal Label _roundsAvailableText = null!;
    internal Node _infoPanel = null!;
    internal Button _infoPanelCloseButton = null!;
    internal Label _introExpirationTimer = null!;
    internal Label _expirationTimer = null!;
    internal UpdateComponent _introTimerUpdateComponent = null!;
    internal UpdateComponent _expirationTimerUpdateComponent = null!;
    internal Node _ftue_msg3 = null!;
    internal Node _ftue_msg4 = null!;
    internal BingoGame _bingoGame = null!;

    /// <summary>The developers' cheats, built only when the game is started for development.</summary>
    internal Node? _cheatsContainer;

    /// <summary>Seconds that the claimed coins fly before the screen comes back.</summary>
    internal float _coinAwardTimer = 2.5f;

    State _state = State.NONE;
    State _lastState = State.NONE;
    RorurIvezudPayloadContext _payloadContext = new();
    RorurIvezudProgressContext _progressContext = new();
    CheatStates _cheatState;
    DateTime? _expirationDateTime;
    int _roundsPlayedThisPopup;
    bool _isInfoNotifMoving;
    bool _infoNotifShowing;
    readonly OncePerSecond _lastTimerUpdateSecond = new();

    /// <summary>From the intro until the first balls of this showing have dropped, which then drop without waiting.</summary>
    public bool freshGame { get; set; } = true;

    public State state => _state;
    public State lastState => _lastState;
    public RorurIvezudPayloadContext payloadContext => _payloadContext;
    public RorurIvezudProgressContext progressContext => _progressContext;
    public CheatStates cheatState => _cheatState;
    public int roundsPlayedThisPopup => _roundsPlayedThisPopup;

    /// <summary>Rigs the next round, from the debug panel.</summary>
    public void SetCheatState(CheatStates cheat) => _cheatState = cheat;
}
