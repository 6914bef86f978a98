namespace Pendrake.Game.Events.Bingo;

/// <summary>One card of a round: its 25 numbers, the numbers daubed on it, and the lines and pattern that they win.</summary>
public sealed partial class BingoBoard : Component
{
    public const int SquareCount = 25;

    /// <summary>A won line's squares light one after another, this far apart.</summary>
    public const float BingoSquareStagger = 0.15f;

    /// <summary>A won pattern's squares light one after another, this far apart.</summary>
    public const float PatternSquareStagger = 0.07f;

    /// <summary>How long a won pattern holds the card after its last square has lit.</summary>
    public const float PatternShowSeconds = 3;

    /// <summary>What the machine plays when a card wins anything.</summary>
    public const string WinSound = "tournament_win";

    readonly SignalSource<Action<int>> numberSelected = new();
    readonly SignalSource<Action<int>> numberWon = new();

    // The template's parts; the layout sets them.
    internal List<BingoSquare> _squares = [];
    internal Func<Node> _daubPrefab = null!;
    internal Func<Node> _freeDaubPrefab = null!;
    internal Sprite? _bingoSprite;
    internal Sprite? _patternSprite;
    internal Image _customBoardUIImage = null!;
    internal Sprite? _bingoSpriteInstant;
    internal List<Sprite?> _daubOverlaySprites = [];
    internal Node winAnim = null!;
    internal Node winFireworks = null!;
    internal Label bingoText = null!;
    internal Node patternAnim = null!;
    internal Label patternText = null!;
    internal Node _checkingAnim = null!;

    /// <summary>The round's controller, which hands the card the balls; set when the game takes the card.</summary>
    internal BingoGame? _bingoGame;

    public List<int> _boardNumbers = [];
    public int _boardIndex;
    public List<int> _winningNumbers = [];
    public List<int> _winnerIndex = [];
    public List<WinLine> _wonBingos = [];
    public List<int> _specialIndex = [];
    public List<SpecialPatterns> _wonPatterns = [];
    public List<int> _calledSquares = [];
    public bool _animatingBingo;
    public bool _animatingPattern;
    public int _bingoAnimTweenId;
    int _patternAnimTweenId;

    /// <summary>A number of the card was called; its square daubs itself.</summary>
    public Signal<Action<int>> NumberSelectedEvent => numberSelected.Signal;

    public Signal<Action<int>> NumberWonEvent => numberWon.Signal;

    public IReadOnlyList<BingoSquare> squares => _squares;

    public void resetBoard()
    {
        clearRound();
        Tween.Cancel(_bingoAnimTweenId);
        Tween.Cancel(_patternAnimTweenId);
        (_animatingBingo, _animatingPattern) = (false, false);
        foreach (var square in _squares)
            square.Reset();
    }

    public void init(int index, List<int> numbers)
    {
        _boardIndex = index;
        _boardNumbers = [.. numbers];
        for (var i = 0; i < _squares.Count && i < numbers.Count; i++)
            _squares[i].Init(numbers[i]);
    }

    /// <summary>Daubs a called number that the card holds; while a win plays only a call that ignores it gets through.</summary>
    public void selectNumber(int number, bool ignoreAnim)
    {
        var square = _boardNumbers.IndexOf(number);
        if (square < 0 || (!ignoreAnim && (_animatingBingo || _animatingPattern)))
            return;
        if (!_winningNumbers.Contains(number))
            _winningNumbers.Add(number);
        if (!_calledSquares.Contains(square))
            _calledSquares.Add(square);
        numberSelected.Listeners?.Invoke(number);
    }

    /// <summary>The end of the round for this card: every new line, then at most one pattern, each counted and celebrated.</summary>
    public void checkForBingoWin()
    {
        if (checkPossibleWin(ballCount, daubs: true, real: true))
        {
            celebrateLines();
            checkForSpecialWin();
            playWinSound();
        }
        else if (checkForSpecialWin())
            playWinSound();
    }

    /// <summary>
    /// Whether the card completes a line it has not won yet with the first <paramref name="ballCount"/> balls: from the squares
    /// daubed on it, or from the balls alone; a <paramref name="real"/> check also wins the lines.
    /// </summary>
    public bool checkPossibleWin(int ballCount, bool daubs, bool real) => testWinner(countedSquares(ballCount, daubs), real) > 0;

    /// <summary>The new lines that the squares complete, in testing order; a real test records and counts each.</summary>
    public int testWinner(List<int> winners, bool real)
    {
        var daubed = winners.ToHashSet();
        var found = 0;
        foreach (var (line, lineSquares) in Lines)
        {
            if (_wonBingos.Contains(line) || !allDaubed(lineSquares, daubed))
                continue;
            found++;
            if (!real)
                continue;
            _wonBingos.Add(line);
            _bingoGame?.incrementBingos(true, _boardIndex);
            _winnerIndex.AddRange(lineSquares);
        }
        return found;
    }

    public bool checkForSpecialWin() => checkPatternWin(ballCount);

    public bool checkPatternWin(int ballCount) => checkPattern(countedSquares(ballCount, daubs: true)) == 1;

    /// <summary>Wins the first pattern in table order that the squares complete, and no other: 1 when one was won.</summary>
    public int checkPattern(List<int> winners)
    {
        var pattern = firstPattern(winners.ToHashSet());
        if (pattern == SpecialPatterns.NONE)
            return 0;
        _wonPatterns.Add(pattern);
        _bingoGame?.incrementPatterns(pattern);
        _specialIndex = [.. Patterns.First(entry => entry.Pattern == pattern).Squares, CenterSquare];
        celebratePattern();
        return 1;
    }

    protected override void OnDestroyed() => Tween.Cancel(_bingoAnimTweenId);

    int ballCount => _bingoGame?._ballCount ?? 0;

    /// <summary>
    /// The squares that count at the end of the round: those of the numbers daubed, in daub order, that are among the first
    /// balls called, or free; without <paramref name="daubs"/>, those of the first balls whether daubed or not.
    /// </summary>
    List<int> countedSquares(int count, bool daubs)
    {
        var called = (_bingoGame?._currentBalls ?? []).Take(count).ToHashSet();
        if (!daubs)
            return [.. _boardNumbers.Index().Where(entry => called.Contains(entry.Item)).Select(entry => entry.Index)];
        var counted = new List<int>();
        foreach (var number in _winningNumbers)
        {
            var square = _boardNumbers.IndexOf(number);
            if (square >= 0 && (called.Contains(number) || _squares.ElementAtOrDefault(square)?._freeDaubbed == true))
                counted.Add(square);
        }
        return counted;
    }

    void celebrateLines()
    {
        _animatingBingo = true;
        _winnerIndex = [.. _winnerIndex.Distinct()];
        for (var k = 0; k < _winnerIndex.Count; k++)
            _squares[_winnerIndex[k]].animateBingo(k * BingoSquareStagger, null);
        Tween.Cancel(_bingoAnimTweenId);
        _bingoAnimTweenId = Utils.setTimeout(this, (_winnerIndex.Count - 1) * BingoSquareStagger, () => _animatingBingo = false).Id;
    }

    void celebratePattern()
    {
        _animatingPattern = true;
        for (var k = 0; k < _specialIndex.Count; k++)
            _squares[_specialIndex[k]].animatePatternBingo(k * PatternSquareStagger, null);
        Tween.Cancel(_patternAnimTweenId);
        _patternAnimTweenId = Utils.setTimeout(this, (_specialIndex.Count - 1) * PatternSquareStagger + PatternShowSeconds,
            () => _animatingPattern = false).Id;
    }

    static void playWinSound() => SoundManager.existing?.playMachineSound(WinSound, alternate: false, pitch: 1);

    /// <summary>What the game's reset clears: the round's lists, leaving the squares as they are.</summary>
    void clearRound()
    {
        _winnerIndex.Clear();
        _specialIndex.Clear();
        _winningNumbers.Clear();
        _wonBingos.Clear();
        _wonPatterns.Clear();
        _calledSquares.Clear();
    }

    internal void onGameReset() => clearRound();
}
