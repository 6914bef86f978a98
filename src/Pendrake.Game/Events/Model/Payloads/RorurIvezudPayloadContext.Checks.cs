namespace Pendrake.Game.Events.Model.Payloads;

public sealed partial class RorurIvezudPayloadContext
{
    /// <summary>The balls that a round calls on the event's screen.</summary>
    public const int BallsPerRound = 20;

    /// <summary>
    /// What breaks the rules in the scripted rounds, one text for each round at fault and one when the rounds past the end
    /// have nothing to repeat: every round needs four cards of 25 distinct numbers, each in its square's column, and 20
    /// balls from 1 to 75; more cards or balls are never dealt or called, and a ball called again daubs nothing new. A faulty round is still refused when it comes to be played.
    /// </summary>
    public List<string> roundProblems()
    {
        var problems = new List<string>();
        foreach (var (index, round) in bingoRounds.Index())
            if (faultsOf(round).ToList() is { Count: > 0 } faults)
                problems.Add($"Bingo round {index} breaks the rules: {string.Join("; ", faults)}");
        if (bingoCardThresholds.Count < BingoTiers)
            problems.Add($"Bingo rounds: {bingoCardThresholds.Count} card thresholds, where {BingoTiers} are needed");
        else if (bingoRounds.Count <= bingoCardThresholds[2])
            problems.Add($"Bingo rounds: only {bingoRounds.Count}, so none is left to repeat from round {bingoCardThresholds[2]} on");
        return problems;
    }

    static IEnumerable<string> faultsOf(BingoRounds round)
    {
        if (round.bingoCards.Count < MaxCards)
            yield return $"only {round.bingoCards.Count} cards";
        foreach (var (card, numbers) in round.bingoCards.Select(card => card.bingoCardNumbers).Index())
        {
            if (numbers.Count != BingoCardNumbers.Squares)
                yield return $"card {card} has {numbers.Count} numbers";
            foreach (var (square, number) in numbers.Index())
                if (!BingoCardNumbers.IsBall(number) || BingoCardNumbers.ColumnOf(number) != square % 5)
                    yield return $"card {card} has {number} at square {square}, outside its column";
            foreach (var twice in numbers.CountBy(number => number).Where(count => count.Value > 1))
                yield return $"card {card} has {twice.Key} {twice.Value} times";
        }
        var balls = round.ballsToCall;
        if (balls.Count < BallsPerRound)
            yield return $"only {balls.Count} balls";
        foreach (var (index, ball) in balls.Index().Where(ball => !BingoCardNumbers.IsBall(ball.Item)))
            yield return $"ball {index} is {ball}";
    }
}
