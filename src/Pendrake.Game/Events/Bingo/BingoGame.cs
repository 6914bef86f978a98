using System.Collections;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Bingo;

/// <summary>
/// The controller of a bingo round: it daubs the called balls on the cards in play, examines each card at the end and counts
/// what the round won into its earnings.
/// </summary>
public sealed partial class BingoGame : Component
{
    public enum BingoGameState { WAITING, PAUSED, PLAYING, ENDING, GAME_OVER }

    public const int BASE_TOTAL_BINGOS = 17;

    /// <summary>The key under which a round in play is written; nothing reads it back.</summary>
    public const string GameInProgressKey = "gameInProgress";

    public const string DaubSound1 = "RORURIVEZUD_DAUB_1";
    public const string DaubSound2 = "RORURIVEZUD_DAUB_2";
    public const string DaubSound3 = "RORURIVEZUD_DAUB_3";

    /// <summary>The balls are daubed in bursts that end after these; a pause follows each.</summary>
    const int FirstBurstEnd = 6;
    const int SecondBurstEnd = 13;
    const float BurstPauseSeconds = 0.5f;
    const float AfterDaubsSeconds = 0.6f;

    readonly SignalSource<Action<int>> numberCalled = new();
    readonly SignalSource<Action<int, int>> numberWon = new();
    readonly SignalSource<Action<RorurIvezudRoundEarnings>> roundStatsGained = new();
    readonly SignalSource<Action<BingoGameState>> stateChanged = new();
    readonly SignalSource<Action<float>> roundEndCountdownTick = new();
    readonly SignalSource resetEvent = new();
    readonly SignalSource initEvent = new();

    /// <summary>The four card positions, from the template.</summary>
    public List<BingoBoard> _boards = [];

    /// <summary>The balls of the round in call order; only the first <see cref="_ballCount"/> are called.</summary>
    public List<int> _currentBalls = [];

    public int _ballCount = 20;
    public RorurIvezudRoundEarnings _roundEarnings = new();
    public RorurIvezudEvent _rorurIvezudEvent = null!;

    public int _bingosRemaining = BASE_TOTAL_BINGOS;
    public int _bingoPlace;
    public List<int> _bingoPlaces = [];
    public BingoGameState _state;
    public BingoGameState _lastState;
    public bool _paused;
    bool _subscribedToEvents;
    Routine? _daubing;

    public Signal<Action<int>> NumberCalledEvent => numberCalled.Signal;

    /// <summary>A number won on a card: the number and the card's index.</summary>
    public Signal<Action<int, int>> NumberWonEvent => numberWon.Signal;

    public Signal<Action<RorurIvezudRoundEarnings>> RoundStatsGainedEvent => roundStatsGained.Signal;
    public Signal<Action<BingoGameState>> BingoGameStateChangedEvent => stateChanged.Signal;
    public Signal<Action<float>> RoundEndCountdownTickEvent => roundEndCountdownTick.Signal;
    public Signal<Action> ResetEvent => resetEvent.Signal;
    public Signal<Action> InitEvent => initEvent.Signal;

    /// <summary>The daub sequence is running.</summary>
    public bool isDaubing => _daubing is { IsDone: false };

    protected override void OnCreated() => takeBoards();

    /// <summary>Makes the template's cards this game's, so that they read its balls and listen to its reset.</summary>
    public void takeBoards()
    {
        foreach (var board in _boards)
        {
            board._bingoGame = this;
            ResetEvent.Subscribe(board, board.onGameReset);
        }
        _subscribedToEvents = _boards.Count > 0;
    }

    public bool subscribedToEvents => _subscribedToEvents;

    public void incrementBingos(bool self, int boardIndex)
    {
        _bingosRemaining--;
        _bingoPlace++;
        _roundEarnings.bingos++;
        if (!self)
            return;
        _roundEarnings.places.Add(_bingoPlace - 1);
        _bingoPlaces.Add(_bingoPlace - 1);
        roundStatsGained.Listeners?.Invoke(_roundEarnings);
    }

    public void incrementPatterns(BingoBoard.SpecialPatterns pattern)
    {
        _roundEarnings.patterns++;
        _roundEarnings.wonPatterns.Add(pattern);
        roundStatsGained.Listeners?.Invoke(_roundEarnings);
    }

    /// <summary>Daubs the round's balls on cards 0 to <paramref name="currentTier"/>, then has the event end the round.</summary>
    public void daubAllNumbers(int currentTier)
    {
        StopRoutine(_daubing);
        _daubing = StartRoutine(daubSequence(currentTier));
    }

    public void selectNumberAllBoards(int currentTier) => daubAllNumbers(currentTier);

    /// <summary>Examines cards 0 to <paramref name="currentTier"/> in order.</summary>
    public void awardPlayer(int currentTier)
    {
        foreach (var board in boardsInPlay(currentTier))
            board.checkForBingoWin();
    }

    public void startGame() => Prefs.SetString(GameInProgressKey, Json.Write(_roundEarnings));

    public void pause(bool on) => _paused = on;

    public void reset()
    {
        _paused = false;
        _bingoPlace = 0;
        _bingosRemaining = BASE_TOTAL_BINGOS;
        _bingoPlaces.Clear();
        _currentBalls.Clear();
        setState(BingoGameState.WAITING);
        resetEvent.Raise();
    }

    void setState(BingoGameState state)
    {
        if (state == _state)
            return;
        (_lastState, _state) = (_state, state);
        stateChanged.Listeners?.Invoke(state);
    }

    IEnumerable<BingoBoard> boardsInPlay(int tier) => _boards.Take(Math.Clamp(tier + 1, 0, _boards.Count));

    IEnumerator daubSequence(int tier)
    {
        var boards = boardsInPlay(tier).ToList();
        playSound(DaubSound1);
        foreach (var board in boards)
            board.squares.ElementAtOrDefault(BingoBoard.CenterSquare)?.animateFreeDaub(0);
        for (var i = 0; i < _ballCount && i < _currentBalls.Count; i++)
        {
            if (i == FirstBurstEnd + 1)
                playSound(DaubSound2);
            else if (i == SecondBurstEnd + 1)
                playSound(DaubSound3);
            foreach (var board in boards)
                board.selectNumber(_currentBalls[i], ignoreAnim: true);
            if (i is FirstBurstEnd or SecondBurstEnd)
                yield return Wait.Seconds(BurstPauseSeconds);
        }
        yield return Wait.Seconds(AfterDaubsSeconds);
        _rorurIvezudEvent.determineEndGameState();
    }

    static void playSound(string name) => SoundManager.existing?.playEventMusic(name, isBgMusic: false);
}
