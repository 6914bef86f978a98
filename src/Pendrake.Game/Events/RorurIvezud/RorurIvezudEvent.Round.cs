using Pendrake.Game.Events.Bingo;

namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudEvent
{
    /// <summary>After the last daub the cards are examined; this much later the round's result is shown.</summary>
    const float ResultDelaySeconds = 1.5f;

    /// <summary>The squares of card 0 that a rigged round calls, in ball order; every later ball is square 0's number.</summary>
    static readonly IReadOnlyDictionary<CheatStates, int[]> CheatSquares = new Dictionary<CheatStates, int[]>
    {
        [CheatStates.PurpleChestPattern] = [0, 5, 1, 3, 4, 9, 19, 24, 23, 15, 20, 21],
        [CheatStates.RedChestPattern] = [6, 7, 8, 13, 11, 16, 17, 18],
        [CheatStates.BlueChestPattern] = [0, 1, 2, 6, 5, 10],
        [CheatStates.GreenChestPattern] = [0, 4, 20, 24],
        [CheatStates.GreenChestBingo] = [2, 7, 17, 22],
        [CheatStates.NoWins] = [],
    };

    /// <summary>The card tier of the round being played: it is played on one more card than this.</summary>
    int _roundTier;

    /// <summary>
    /// Deals a round whose data was checked on <paramref name="tier"/> + 1 cards, or rigs it as the armed cheat says, and drops
    /// its balls; once they are in, the cards are daubed and the round ends by itself.
    /// </summary>
    internal void setUpBingoRound(BingoRounds round, int tier)
    {
        _roundTier = tier;
        _bingoGame._rorurIvezudEvent = this;
        _bingoGame.takeBoards();
        var boards = _bingoGame._boards;
        for (var i = 0; i <= tier && i < boards.Count; i++)
        {
            boards[i].resetBoard();
            boards[i].init(i, round.bingoCards[i].bingoCardNumbers);
        }
        _boardManager.setUpBoardPositions(tier);
        var balls = _cheatState == CheatStates.NoCheatsActive ? round.ballsToCall : rigRound(round, tier);
        _bingoGame._currentBalls = [.. balls];
        _ballManager.SetupEventReference(this);
        _ballManager.setBalls(_bingoGame._currentBalls);
        _ballManager.fillHopper();
        Utils.logGameFlow($"Bingo round {_progressContext.bingoRoundsPlayed} dealt on {tier + 1} cards");
    }

    /// <summary>The balls are in: the cards are daubed with them.</summary>
    internal void daubBoards() => _bingoGame.daubAllNumbers(_roundTier);

    /// <summary>The daubing is over: the cards count their wins, and a moment later the result is shown.</summary>
    internal void determineEndGameState()
    {
        _bingoGame.awardPlayer(_roundTier);
        _state = State.CHEST_AWARDING;
        var earnings = _bingoGame._roundEarnings;
        Utils.setTimeout(this, ResultDelaySeconds, () =>
        {
            if (earnings.bingos > 0 || earnings.patterns > 0)
                _rewardManager.showWonState(earnings);
            else
                _rewardManager.showConsolationState();
        });
    }

    /// <summary>
    /// Every card of the round takes card 0's numbers, and the round's own balls are rewritten to call the cheat's squares of
    /// card 0 and then only its square 0. The cheat is spent.
    /// </summary>
    List<int> rigRound(BingoRounds round, int tier)
    {
        var card = round.bingoCards[0].bingoCardNumbers;
        var boards = _bingoGame._boards;
        for (var i = 1; i <= tier && i < boards.Count; i++)
        {
            boards[i].resetBoard();
            boards[i].init(i, card);
        }
        var squares = CheatSquares.GetValueOrDefault(_cheatState, []);
        List<int> balls = [.. round.ballsToCall];
        for (var i = 0; i < balls.Count; i++)
            balls[i] = card[i < squares.Length ? squares[i] : 0];
        _cheatState = CheatStates.NoCheatsActive;
        return balls;
    }
}
