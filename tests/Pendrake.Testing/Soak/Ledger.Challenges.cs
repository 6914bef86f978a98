using System.Globalization;
using Pendrake.Game.Events.Challenges;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>The player whose progress records were last seen, and the levels collected of each record then.</summary>
    UserInfo? challengesSeen;

    readonly Dictionary<string, BadgeLevel> challengeLevelsCollected = [];

    /// <summary>The levels of each window that have been owed: each is owed once, whatever the sessions between.</summary>
    readonly HashSet<(string Window, BadgeLevel Level)> challengeLevelsOwed = [];

    /// <summary>
    /// A level of a challenge's window is paid when its record's count of collected levels rises past it. It is then owed,
    /// once, the coins that the kept feed's rewards list for that level of the challenge whose window the record names. A
    /// new session starts from the counts it finds.
    /// </summary>
    partial void NoteChallenges(UserInfo current)
    {
        var records = current.Collections.timedChallengeProgress;
        if (challengesSeen != current)
        {
            challengesSeen = current;
            challengeLevelsCollected.Clear();
            foreach (var record in records)
                challengeLevelsCollected[record.id] = record.c;
            return;
        }
        foreach (var record in records)
        {
            var before = challengeLevelsCollected.GetValueOrDefault(record.id);
            challengeLevelsCollected[record.id] = record.c;
            for (var level = before; level < record.c; level++)
                OweChallengeLevel(record.id, level);
        }
    }

    void OweChallengeLevel(string window, BadgeLevel level)
    {
        if (!challengeLevelsOwed.Add((window, level)))
        {
            report.Trace($"    challenges: level {level} of {window} was collected again");
            return;
        }
        // The window's challenge, by its id and any of its windows, since a window may end while its popup shows.
        var challenge = TimedChallengeManager.existing?.context.challenges.Find(challenge => challenge.id == window
            || challenge.Conditions.Exists(condition => challenge.id + condition.Id.ToString(CultureInfo.InvariantCulture) == window));
        if (challenge is null)
        {
            report.Trace($"    challenges: {window} is in no kept challenge");
            return;
        }
        var coins = challenge.rewards.Where(reward => reward.itemType == "coins" && reward.challengeLevel == (int)level)
            .Aggregate(0L, (sum, reward) => sum + (long)reward.quantity);
        report.Reach("challenges", $"level {(int)level} collected");
        if (coins > 0)
            Owe("challenge level", coins);
    }
}
