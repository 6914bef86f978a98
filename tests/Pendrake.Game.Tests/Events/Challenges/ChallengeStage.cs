using Pendrake.Game.Events.Challenges;

namespace Pendrake.Game.Tests.Events.Challenges;

/// <summary>Challenges of a test's own, in a lobby whose manager has dealt with the served feed, and the reward popups they ask for.</summary>
sealed class ChallengeStage : IDisposable
{
    public const string Spins = TimedChallengeContext.EVENT_SPIN;
    public const string Wins = TimedChallengeContext.EVENT_WIN;
    public const string Winnings = TimedChallengeContext.EVENT_WINNINGS;

    /// <summary>The id of the one window of a stage's challenge.</summary>
    public const int Window = 7;

    public ChallengeStage(int level = TimedChallengeManager.LEVEL_LOCK, bool capturePopups = true)
    {
        Game = GameDriver.InLobby(new GameSetup { Challenges = true, Player = player => (player.Level, player.Coins) = (level, 1_000_000) });
        if (capturePopups)
            Manager.openRewardPopup = (challenge, coins, vip, particles, close) => Popups.Add(new(challenge, coins, vip, particles, close));
    }

    public GameDriver Game { get; }

    public List<RewardPopupAsked> Popups { get; } = [];

    public static TimedChallengeManager Manager => TimedChallengeManager.instance;

    public static MachineContext Machine(string name = "CherryParlor") => DownloadManager.tryGetMachineContext(name)!;

    /// <summary>Puts the challenges in the place of the feed's.</summary>
    public void Feed(params TimedChallengeContext[] challenges)
    {
        Manager.context.challenges = [.. challenges];
        Manager.checkActiveChallenges(true);
    }

    /// <summary>
    /// A challenge open for an hour either side of now, with a goal per level (kind, quantity, minimum bet) and rewards of
    /// 1,000 coins and 10 VIP points times the level's number plus one.
    /// </summary>
    public static TimedChallengeContext Challenge(string id, string targets = "", params (string Kind, ulong Quantity, ulong MinBet)[] goals)
    {
        var now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        var challenge = Json.Read<TimedChallengeContext>($$"""
            {"conditions":[{"id":{{Window}},"utcStartAt":{{now - 3_600_000}},"utcEndAt":{{now + 3_600_000}},"purchaserType":-1}],
             "badgeUrl":"{{TimedChallengeManager.BADGE_URL_PREFIX}}lucky-streak.png"}
            """);
        (challenge.id, challenge.displayName, challenge.targets) = (id, $"The {id}", targets);
        for (var level = 0; level < goals.Length; level++)
        {
            var (kind, quantity, minBet) = goals[level];
            challenge.goals.Add(new()
            {
                eventName = kind, quantity = quantity, challengeLevel = level, displayTitle = "Do {0}",
                requirementType = GoalContext.MIN_BET_REQUIREMENT, requirementValue = $"{minBet}",
            });
            challenge.rewards.Add(new() { itemType = "coins", quantity = 1_000UL * (ulong)(level + 1), challengeLevel = level });
            challenge.rewards.Add(new() { itemType = "vip_points", quantity = 10UL * (ulong)(level + 1), challengeLevel = level });
        }
        return challenge;
    }

    /// <summary>Three levels of one kind.</summary>
    public static TimedChallengeContext Challenge(string id, string kind, ulong quantity, string targets = "", ulong minBet = 0) =>
        Challenge(id, targets, (kind, quantity, minBet), (kind, quantity, minBet), (kind, quantity, minBet));

    public void Spin(ulong won = 0, string machine = "CherryParlor", ulong bet = 100) => Manager.tryAddSpinProgress(Machine(machine), won, bet);

    /// <summary>The coins land, the popup closes, and the chain takes its step.</summary>
    public void Collect(RewardPopupAsked popup)
    {
        popup.Particles();
        popup.Close();
        Game.Run(0.2f);
    }

    public void Dispose() => Game.Dispose();

    public sealed record RewardPopupAsked(TimedChallengeContext Challenge, ulong Coins, int VipPoints, Action Particles, Action Close);
}
