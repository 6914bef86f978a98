using Pendrake.BingoScript;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

/// <summary>The bingo event that the game ships with: its tables, its scripted rounds and the tool that writes them.</summary>
public sealed class ShippedBingoEventTests
{
    static readonly string ShippedFile = Path.Combine(GameDriver.RepositoryRoot, "content", "data", "events.json");

    static EventContext Shipped => EventManager.instance.getEventOfType(EventType.RorurIvezud)!;

    /// <summary>The level from which the event runs, after the first steps of a new player.</summary>
    const int OpeningLevel = 4;

    static IEnumerable<VIPTier> Tiers => Enum.GetValues<VIPTier>().Where(tier => tier != VIPTier.NONE);

    [Fact]
    public void Its_payload_has_a_table_for_every_tier_and_rounds_that_keep_the_rules_and_play_at_their_card_tier()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = OpeningLevel });
        var payload = Shipped.getPayload<RorurIvezudPayloadContext>()!;
        Assert.Equal(OpeningLevel, Shipped.earliestUnlockLevel);
        Assert.True(Shipped.anyConditionsActiveAndMet);
        Assert.True(payload is
        {
            bingoCardThresholds: [5, 15, 30], percentagesToTriggerShardAnimation: [0.25f, 0.5f, 0.75f],
            currencies: [{ name: "Bingo_Shards" }, { name: "Bingo_Rounds" }], minimumBetToPlay: > 0,
        });
        Assert.True(FileNames.IsPlain(payload.dependenciesFilename));
        Assert.Matches("^[0-9a-f]{32}$", payload.dependencyMd5);
        Assert.Equal((8, 8), (payload.shardsByVIP.Count, payload.patternRewardsByVIP.Count));
        foreach (var tier in Tiers)
        {
            Assert.All(Enumerable.Range(0, 4), bingoTier => Assert.NotNull(payload.shardThreshold(tier, bingoTier)));
            // The most that a round can pay: twelve lines and a purple pattern on each of four cards.
            var rewards = payload.patternRewards(tier)!;
            Assert.True(4 * (12 * rewards[1] + rewards[4]) < int.MaxValue);
        }

        Assert.Empty(payload.roundProblems());
        Assert.All(payload.bingoRounds, round => Assert.Equal(20, round.ballsToCall.Distinct().Count()));
        Assert.DoesNotContain(game.Log, entry => entry.Level == LogLevel.Warning);
        Assert.True(payload.bingoRounds.Count > payload.bingoCardThresholds[2]);
        // Every round played, also those that repeat, on as many cards as the rounds played before it allow.
        Assert.All(Enumerable.Range(0, 2 * payload.bingoRounds.Count), played =>
            Assert.NotNull(payload.playableRound(played, RoundScript.CardsDealt(played, payload.bingoCardThresholds) - 1, 20)));
    }

    [Fact]
    public void The_tool_writes_again_from_the_shipped_seed_just_the_file_that_is_shipped()
    {
        var file = File.ReadAllText(ShippedFile);

        var (again, script) = Rounds.Rewrite(file, "RorurIvezud", RoundScript.ShippedSeed, RoundScript.ShippedRounds);

        Assert.Equal(file, again);
        Assert.Equal(RoundScript.ShippedRounds, script.Rounds.Count);
    }

    [Fact]
    public void Another_seed_deals_other_rounds_with_the_same_plan_and_changes_nothing_else_in_the_file()
    {
        var file = File.ReadAllText(ShippedFile);

        var (other, script) = Rounds.Rewrite(file, "RorurIvezud", 7, 40);

        Assert.Equal(other, Rounds.Rewrite(file, "RorurIvezud", 7, 40).File);
        var payload = PayloadOf(other);
        Assert.Equal(40, payload.bingoRounds.Count);
        Assert.Empty(payload.roundProblems());
        // Each block of ten plants its nothing, lines and patterns, and each round wins just what was planted on it.
        Assert.All(script.Rounds.Chunk(10), block => Assert.Equal(
            ["blue", "green", "green", "line", "line", "line", "nothing", "nothing", "two lines"],
            block.Select(round => round.Kind).Where(kind => kind is not ("red" or "purple")).Order()));
        Assert.All(script.Rounds.Index(), round => Assert.Equal(round.Item.Wins,
            RoundScore.Round(round.Item.Cards, round.Item.Balls, RoundScript.CardsDealt(round.Index, [5, 15, 30]))));
        var before = File.ReadAllText(ShippedFile).Split('\n');
        var after = other.Split('\n');
        Assert.Equal(before.Length, after.Length);
        Assert.Single(before.Zip(after), pair => pair.First != pair.Second);
    }

    static RorurIvezudPayloadContext PayloadOf(string file)
    {
        var payload = new RorurIvezudPayloadContext();
        Assert.True(Json.TryOverwrite(EventsFile.FindPayload(file, "RorurIvezud").Payload, payload));
        return payload;
    }
}
