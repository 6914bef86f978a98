using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.Model.Payloads;
using static Pendrake.Game.Events.Bingo.BingoBoard;

namespace Pendrake.BingoScript;

/// <summary>One scripted round: the balls in call order and the numbers of the four cards in reading order.</summary>
sealed record ScriptedRound(List<int> Balls, List<List<int>> Cards, int CardsDealt, string Kind, CardWin[] Wins);

/// <summary>
/// Writes the rounds of the bingo event from a seed. Each block of ten rounds plants, in an order drawn from the seed: two
/// rounds that win nothing, three with one line, one with two lines, two with a green pattern, one with a blue pattern, and one
/// with a red pattern in even blocks or a purple one in odd blocks, each on one card of those that the round deals; the four
/// patterns of a colour take turns in an order drawn anew for each four. In a round that wins anything, every other card dealt
/// also wins one line, one time in five. Everything else that the balls hit is kept from winning, and each round is scored
/// again to prove it wins just what was planted.
/// </summary>
static class RoundScript
{
    /// <summary>The seed of the rounds that the game ships with.</summary>
    public const ulong ShippedSeed = 19;

    /// <summary>How many rounds the game ships with.</summary>
    public const int ShippedRounds = 60;

    const int Balls = RorurIvezudPayloadContext.BallsPerRound;

    static string[] Block(int block) =>
        ["nothing", "nothing", "line", "line", "line", "two lines", "green", "green", "blue", block % 2 == 0 ? "red" : "purple"];

    /// <summary>The cards that round <paramref name="index"/> deals: the rounds played before it decide the card tier.</summary>
    public static int CardsDealt(int index, IReadOnlyList<int> cardThresholds) =>
        1 + cardThresholds.Take(RorurIvezudPayloadContext.BingoTiers).Count(threshold => index >= threshold);

    public static List<ScriptedRound> Write(ulong seed, int count, IReadOnlyList<int> cardThresholds)
    {
        var chance = new Chance(seed);
        var rounds = new List<ScriptedRound>();
        var kinds = new List<string>();
        var patterns = new Dictionary<int, List<SpecialPatterns>>();
        for (var index = 0; index < count; index++)
        {
            if (kinds.Count == 0)
            {
                kinds.AddRange(Block(index / 10));
                chance.Shuffle(kinds);
            }
            var kind = kinds[^1];
            kinds.RemoveAt(kinds.Count - 1);
            rounds.Add(Deal(chance, kind, CardsDealt(index, cardThresholds), patterns));
        }
        return rounds;
    }

    static ScriptedRound Deal(Chance chance, string kind, int cardsDealt, Dictionary<int, List<SpecialPatterns>> patterns)
    {
        var plan = Enumerable.Repeat(CardWin.Nothing, cardsDealt).ToArray();
        var lucky = chance.Below(cardsDealt);
        plan[lucky] = kind switch
        {
            "nothing" => CardWin.Nothing,
            "line" => new(1, SpecialPatterns.NONE),
            "two lines" => new(2, SpecialPatterns.NONE),
            var colour => new(0, NextPattern(chance, patterns, colour switch { "green" => 2, "blue" => 3, "red" => 4, _ => 5 })),
        };
        if (kind != "nothing")
            for (var card = 0; card < cardsDealt; card++)
                if (card != lucky && chance.OneIn(5))
                    plan[card] = new(1, SpecialPatterns.NONE);
        while (true)
            if (TryDeal(chance, plan) is { } dealt)
                return dealt with { Kind = kind };
    }

    static ScriptedRound? TryDeal(Chance chance, CardWin[] plan)
    {
        var cards = Enumerable.Range(0, RorurIvezudPayloadContext.MaxCards).Select(_ => Card(chance)).ToList();
        var balls = new List<int>();
        foreach (var (card, win) in plan.Index())
        {
            var squares = new List<int>();
            var lines = Lines.Select(line => line.Squares).ToList();
            chance.Shuffle(lines);
            squares.AddRange(lines.Take(win.Lines).SelectMany(line => line));
            if (win.Pattern != SpecialPatterns.NONE)
                squares.AddRange(Patterns.First(pattern => pattern.Pattern == win.Pattern).Squares);
            balls.AddRange(squares.Where(square => square != CenterSquare).Select(square => cards[card][square]).Except(balls));
        }
        if (balls.Count > Balls || !RoundScore.Round(cards, balls, plan.Length).SequenceEqual(plan))
            return null;
        var others = Enumerable.Range(1, BingoCardNumbers.HighestBall).Except(balls).ToList();
        chance.Shuffle(others);
        foreach (var other in others)
        {
            if (balls.Count == Balls)
                break;
            balls.Add(other);
            if (!RoundScore.Round(cards, balls, plan.Length).SequenceEqual(plan))
                balls.RemoveAt(balls.Count - 1);
        }
        if (balls.Count < Balls)
            return null;
        chance.Shuffle(balls);
        return new(balls, cards, plan.Length, "", plan);
    }

    /// <summary>Five distinct numbers of each column, in reading order: square i holds a number of column i mod 5.</summary>
    static List<int> Card(Chance chance)
    {
        var columns = Enumerable.Range(0, 5).Select(column =>
        {
            var numbers = Enumerable.Range(1 + 15 * column, 15).ToList();
            chance.Shuffle(numbers);
            return numbers;
        }).ToList();
        return [.. Enumerable.Range(0, BingoCardNumbers.Squares).Select(square => columns[square % 5][square / 5])];
    }

    static SpecialPatterns NextPattern(Chance chance, Dictionary<int, List<SpecialPatterns>> patterns, int level)
    {
        if (!patterns.TryGetValue(level, out var turns) || turns.Count == 0)
        {
            patterns[level] = turns = [.. Patterns.Select(pattern => pattern.Pattern).Where(pattern => rewardLevel(pattern) == level)];
            chance.Shuffle(turns);
        }
        var next = turns[^1];
        turns.RemoveAt(turns.Count - 1);
        return next;
    }
}
