using System.Text.Json;
using System.Text.Json.Nodes;
using Pendrake.Game.Events.Model.Progress;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Testing.Soak;

/// <summary>The players that a run may start as, chosen so that between them they can reach all of the game.</summary>
static class StartingPlayers
{
    static readonly (string Name, Action<UserInfo>? Prepare)[] All =
    [
        ("new", null),
        ("mid-level", player => Season(player, level: 9, coins: 40_000)),
        ("rich VIP", player => Season(player, level: 120, coins: 50_000_000, VIPTier.GOLD)),
        ("nearly broke", player => Season(player, level: 35, coins: 70)),
        ("queued jackpot", player =>
        {
            Season(player, level: 20, coins: 300_000, VIPTier.SILVER);
            player.Collections.queueJackpot = player.Collections.rewardUpdate = true;
        }),
    ];

    static readonly double[] Zones = [0, -8, 5.5, 13];

    /// <summary>The players who come with bingo rounds in hand, and how many.</summary>
    static readonly Dictionary<string, int> BingoRoundsHeld = new() { ["rich VIP"] = 40, ["queued jackpot"] = 20 };

    /// <summary>The rounds played before, by turns of the seeds: into each card tier, and past the end of the scripted rounds.</summary>
    static readonly int[] BingoRoundsPlayed = [0, 4, 14, 29, 58];

    static readonly string Catalogue = Path.Combine(GameDriver.RepositoryRoot, "content", "server", "configuration.json");

    static readonly string Events = Path.Combine(GameDriver.RepositoryRoot, "content", "data", "events.json");

    /// <summary>Seeds in a row take the players in turn. The day of the week, the hour and the zone are left to chance.</summary>
    /// <param name="machine">A machine that the player can open from the start: it is raised to the level and tier it needs.</param>
    public static (string Name, GameSetup Setup) For(int seed, Random random, string? machine = null)
    {
        var (name, prepare) = All[(uint)seed % All.Length];
        // A run set on a machine keeps to it.
        if (machine is null && BingoRoundsHeld.TryGetValue(name, out var rounds))
        {
            var played = BingoRoundsPlayed[(uint)seed / All.Length % BingoRoundsPlayed.Length];
            prepare += player => HoldBingoRounds(player, rounds, played);
        }
        if (machine is not null)
        {
            var (level, tier) = OpeningOf(machine);
            var seasoned = prepare;
            prepare = player =>
            {
                seasoned?.Invoke(player);
                if (player.Level < level || player.VipTier < tier)
                    Season(player, Math.Max(player.Level, level), player.Coins, (VIPTier)Math.Max((int)player.VipTier, (int)tier));
            };
        }
        var setup = new GameSetup
        {
            Seed = random.Next(1_000_000), FirstVisit = true, Player = prepare, EventCards = true, PickBonusEvent = true,
            Challenges = true,
        };
        return (name, setup with
        {
            StartTime = setup.StartTime + TimeSpan.FromDays(7) * random.NextDouble(),
            TimeZone = GameSetup.Zone(random.Pick(Zones)),
        });
    }

    static void Season(UserInfo player, int level, ulong coins, VIPTier tier = VIPTier.BRONZE)
    {
        (player.Level, player.VipTier) = (level, tier);
        player.VipPoints = player.CurrentVIPTierContext.PointRequirement;
        (player.Experience, player.Coins) = (player.requiredXpByLevel(level), coins);
    }

    /// <summary>
    /// A player well into the shipped bingo event's run, so that a run plays many rounds and on every number of cards: the
    /// record carries the run's stamp, so the run does not start over, and its card tier is the one the rounds played give.
    /// </summary>
    static void HoldBingoRounds(UserInfo player, int rounds, int played)
    {
        var entry = Descendants(JsonNode.Parse(File.ReadAllText(Events))).OfType<JsonObject>()
            .First(node => node["name"]?.GetValue<string>() == nameof(EventType.RorurIvezud));
        var payload = JsonNode.Parse(entry["payload"]!.GetValue<string>())!;
        var thresholds = payload["_bingoCardThresholds"]!.AsArray().Select(threshold => threshold!.GetValue<int>());
        var progress = player.Collections.eventProgress.getProgress<RorurIvezudProgressContext>(EventType.RorurIvezud)!;
        progress.md5 = payload["_md5"]!.GetValue<string>();
        progress.addProgressFlag(EventProgressContext.ProgressFlags.GAVE_INITIAL_CURRENCY);
        progress.startingVipTier = player.VipTier;
        progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, rounds);
        (progress.bingoRoundsPlayed, progress.currentBingoTier) = (played, thresholds.Count(threshold => played >= threshold));
    }

    /// <summary>The level and the VIP tier at which the catalogue that the game's server hands out opens the machine.</summary>
    static (int Level, VIPTier Tier) OpeningOf(string machine)
    {
        var root = JsonNode.Parse(File.ReadAllText(Catalogue),
            documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var entry = Descendants(root).OfType<JsonObject>().FirstOrDefault(node => node["_name"]?.GetValue<string>() == machine)
            ?? throw new ArgumentException($"The catalogue has no machine named {machine}.", nameof(machine));
        var tier = entry["_tierUnlock"]?.GetValue<int>() ?? -1;
        return (entry["_unlockLevel"]?.GetValue<int>() ?? 1, tier < 0 ? VIPTier.BRONZE : (VIPTier)tier);
    }

    static IEnumerable<JsonNode> Descendants(JsonNode? node) => node switch
    {
        JsonObject map => map.Select(pair => pair.Value).OfType<JsonNode>().SelectMany(Descendants).Prepend(map),
        JsonArray list => list.OfType<JsonNode>().SelectMany(Descendants),
        _ => [],
    };
}
