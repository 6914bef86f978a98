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

    /// <summary>Seeds in a row take the players in turn. The day of the week, the hour and the zone are left to chance.</summary>
    public static (string Name, GameSetup Setup) For(int seed, Random random)
    {
        var (name, prepare) = All[(uint)seed % All.Length];
        var setup = new GameSetup { Seed = random.Next(1_000_000), FirstVisit = true, Player = prepare };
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
}
