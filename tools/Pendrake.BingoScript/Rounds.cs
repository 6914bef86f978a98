using System.Globalization;
using System.Text;
using Pendrake.Game.Events.Model.Payloads;
using Pendrake.Platform.Storage;
using static Pendrake.Game.Commerce.Rewards.Vip.VipManager;

namespace Pendrake.BingoScript;

/// <summary>The rounds written for an event's payload, with what they pay by its tables.</summary>
sealed record Script(RorurIvezudPayloadContext Payload, List<ScriptedRound> Rounds)
{
    static readonly CultureInfo Figures = CultureInfo.InvariantCulture;

    /// <summary>The entry from which rounds past the end repeat: the third card threshold.</summary>
    int RepeatFrom => Payload.bingoCardThresholds[2];

    ulong Coins(ScriptedRound round, VIPTier vip) => RoundScore.Coins(round.Wins, Payload.patternRewards(vip)!);

    /// <summary>The shards that the round costs a run of the VIP tier, when it is collected as it is played.</summary>
    ulong Shards(int index, VIPTier vip) =>
        Payload.shardThreshold(vip, RoundScript.CardsDealt(index, Payload.bingoCardThresholds) - 1) ?? 0;

    /// <summary>Coins per round, and coins per 1,000 shards, of the rounds from <paramref name="from"/> to before <paramref name="to"/>.</summary>
    (double PerRound, double PerThousandShards) Average(VIPTier vip, int from, int to)
    {
        var indexes = Enumerable.Range(from, to - from).ToList();
        var coins = indexes.Sum(index => (double)Coins(Rounds[index], vip));
        var shards = indexes.Sum(index => (double)Shards(index, vip));
        return (coins / indexes.Count, shards == 0 ? 0 : 1000 * coins / shards);
    }

    public string Report()
    {
        var text = new StringBuilder();
        text.AppendLine("round cards planted    wins card by card            coins (BRONZE)");
        foreach (var (index, round) in Rounds.Index())
            text.AppendLine(Figures,
                $"{index,5} {round.CardsDealt,5} {round.Kind,-10} {string.Join(' ', round.Wins),-28} {Coins(round, VIPTier.BRONZE),14:N0}");
        text.AppendLine();
        text.AppendLine(string.Join(", ", Rounds.GroupBy(round => round.Kind).Select(kind => $"{kind.Key} {kind.Count()}")));
        var extra = Rounds.Sum(round => round.Wins.Count(win => win != CardWin.Nothing) - (round.Kind == "nothing" ? 0 : 1));
        text.AppendLine(Figures, $"lines on other cards {extra}");
        text.AppendLine();
        text.AppendLine($"vip       coins/round 0-{RepeatFrom - 1}  per 1,000 shards   coins/round {RepeatFrom}-{Rounds.Count - 1} (repeating)  per 1,000 shards");
        foreach (var vip in Enum.GetValues<VIPTier>().Where(vip => vip != VIPTier.NONE))
        {
            var (first, firstRate) = Average(vip, 0, Math.Min(RepeatFrom, Rounds.Count));
            var (tail, tailRate) = RepeatFrom < Rounds.Count ? Average(vip, RepeatFrom, Rounds.Count) : (0, 0);
            text.AppendLine(Figures, $"{vip,-9} {first,17:N0} {firstRate,18:N1} {tail,33:N0} {tailRate,17:N1}");
        }
        return text.ToString();
    }
}

static class Rounds
{
    /// <summary>The events file with new rounds for the named event, written from the seed against the event's own tables.</summary>
    public static (string File, Script Script) Rewrite(string file, string eventName, ulong seed, int count)
    {
        var (text, _, _) = EventsFile.FindPayload(file, eventName);
        var payload = new RorurIvezudPayloadContext();
        if (!Json.TryOverwrite(text, payload, out var failure))
            throw new InvalidDataException($"The payload of \"{eventName}\" does not read: {failure}");
        if (payload.bingoCardThresholds.Count < RorurIvezudPayloadContext.BingoTiers || count <= payload.bingoCardThresholds[2])
            throw new InvalidDataException("The rounds must outnumber the third card threshold, from which they repeat.");
        if (Enum.GetValues<VIPTier>().Any(vip => vip != VIPTier.NONE && payload.patternRewards(vip) is null))
            throw new InvalidDataException("Every VIP tier needs its five rewards.");
        var rounds = RoundScript.Write(seed, count, payload.bingoCardThresholds);
        return (EventsFile.WithRounds(file, eventName, EventsFile.ToJson(rounds)), new Script(payload, rounds));
    }
}
