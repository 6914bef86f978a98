/*
 * Checks how a bingo payload validates its scripted rounds. Good builds a round that passes and
 * Broken spoils it in one way, so that roundProblems can be compared with the exact text for that
 * fault. The last test takes the longer path through a running event, where reading the payload
 * logs the faults as warnings and playableRound refuses the faulty round.
 */
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

/// <summary>Scripted rounds that break the rules are named when the payload is read.</summary>
public sealed class BingoRoundCheckTests
{
    static BingoRounds Good() => new()
    {
        ballsToCall = [.. Enumerable.Range(1, 20)],
        bingoCards = [.. Enumerable.Range(0, 4).Select(card => new BingoCardNumbers { bingoCardNumbers = Card(card) })],
    };

    /// <summary>
    /// Each key must match a case in Broken, since a key without one leaves the round good and no
    /// problem is reported. Cards, squares and balls are counted from 0 in the messages.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "out of column", "card 2 has 3 at square 1, outside its column" },
        { "zero", "card 1 has 0 at square 24, outside its column" },
        { "twice on a card", "card 0 has 1 2 times" },
        { "short card", "card 3 has 24 numbers" },
        { "three cards", "only 3 cards" },
        { "ball 76", "ball 4 is 76" },
        { "19 balls", "only 19 balls" },
    };

    static BingoRounds Broken(string fault)
    {
        var round = Good();
        switch (fault)
        {
            // Squares run row by row, so square 1 lies in the second column, where 3 does not
            // belong.
            case "out of column": round.bingoCards[2].bingoCardNumbers[1] = 3; break;
            case "zero": round.bingoCards[1].bingoCardNumbers[24] = 0; break;
            // Squares 0 and 5 share the first column, so the copied number breaks only the rule
            // against repeats.
            case "twice on a card": round.bingoCards[0].bingoCardNumbers[5] = round.bingoCards[0].bingoCardNumbers[0]; break;
            case "short card": round.bingoCards[3].bingoCardNumbers.RemoveAt(24); break;
            case "three cards": round.bingoCards.RemoveAt(3); break;
            case "ball 76": round.ballsToCall[4] = 76; break;
            case "19 balls": round.ballsToCall.RemoveAt(19); break;
        }
        return round;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_round_that_breaks_a_rule_is_named_with_its_fault(string fault, string problem)
    {
        // The last threshold, 1, is below the two rounds given, so the complaint about nothing to
        // repeat stays out of the expected list.
        var payload = new RorurIvezudPayloadContext { bingoCardThresholds = [0, 0, 1], bingoRounds = [Good(), Broken(fault)] };

        Assert.Equal([$"Bingo round 1 breaks the rules: {problem}"], payload.roundProblems());
    }

    [Fact]
    public void More_cards_or_balls_than_a_round_uses_are_no_fault_but_rounds_with_nothing_to_repeat_are()
    {
        var round = Good();
        round.ballsToCall.Add(21);
        round.bingoCards.Add(round.bingoCards[0]);
        Assert.Empty(new RorurIvezudPayloadContext { bingoCardThresholds = [0, 0, 1], bingoRounds = [round, Good()] }.roundProblems());

        // With a last threshold of 2, rounds 0 and 1 are both used up before the repeating would
        // begin.
        Assert.Equal(["Bingo rounds: only 2, so none is left to repeat from round 2 on"],
            new RorurIvezudPayloadContext { bingoCardThresholds = [0, 1, 2], bingoRounds = [Good(), Good()] }.roundProblems());
    }

    [Fact]
    public void Reading_the_payload_warns_once_of_each_faulty_round_and_a_faulty_round_is_not_played()
    {
        using var game = GameDriver.OnBench();
        new EventManager().Spawn();
        game.Step(2);
        // Putting 99 in front keeps at least twenty balls, so the fault is the number and not the
        // count.
        var broken = Round().Replace("'_ballsToCall':[", "'_ballsToCall':[99,");
        var running = Run(Payload(rounds: [Round(), broken, Round(), broken]));

        var payload = running.getPayload<RorurIvezudPayloadContext>()!;
        // The second read must add no warnings to those of the first.
        running.getPayload<RorurIvezudPayloadContext>();

        var warnings = game.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        // Rounds 1 and 3 give one warning each, and the third is for having no round left to
        // repeat.
        Assert.Equal(3, warnings.Count);
        Assert.StartsWith($"The payload of event {running.Name}: Bingo round 1 breaks the rules: ball 0 is 99", warnings[0]);
        Assert.Contains("Bingo round 3 breaks the rules", warnings[1]);
        Assert.Contains("none is left to repeat", warnings[2]);
        Assert.NotNull(payload.playableRound(0, 0, 20));
        Assert.Null(payload.playableRound(1, 0, 20));
    }
}
