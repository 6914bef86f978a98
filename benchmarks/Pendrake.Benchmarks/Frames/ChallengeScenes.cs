/*
 * Fills the timed-challenge manager with made-up challenges, opens their popup, and spawns a node
 * whose update callback keeps turning its pages. LobbyScenes runs OpenList as its "challenge-list"
 * scene. The Running table holds what differs between the challenges, and Challenge turns each row
 * into a context. The player's level and the list are set first, then checkActiveChallenges runs,
 * and only then does the popup open.
 */
using Pendrake.Game.Core.Player;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;
using Pendrake.Platform;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Storage;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The list of timed challenges over the lobby, with five running, gliding to the next page every two seconds.</summary>
static class ChallengeScenes
{
    const float SecondsPerPage = 2;
    const double DayMilliseconds = 86_400_000;

    /// <summary>Each with one of the served badges.</summary>
    static readonly (string Kind, ulong Quantity, string Targets, string Badge)[] Running =
    [
        (TimedChallengeContext.EVENT_SPIN, 30, "", "daily-spinner"),
        (TimedChallengeContext.EVENT_WIN, 12, "", "lucky-streak"),
        (TimedChallengeContext.EVENT_WINNINGS, 20_000, "", "big-winner"),
        (TimedChallengeContext.EVENT_SPIN, 25, "EmberPeak", "ember-trail"),
        (TimedChallengeContext.EVENT_WIN, 10, "CherryParlor,Tidewater,ScarabSands", "coastline-tour"),
    ];

    public static void OpenList()
    {
        var player = UserInfo.instance;
        // Raises a player below the lock to it, while one already past it keeps the higher level.
        player.Level = Math.Max(player.Level, TimedChallengeManager.LEVEL_LOCK);
        var manager = TimedChallengeManager.instance;
        manager.context.challenges = [.. Running.Index().Select(entry => Challenge(entry.Index, entry.Item))];
        manager.checkActiveChallenges(true);
        TimedChallengePopup.open();
        var waited = 0f;
        new Node("PageTurner").With(new UpdateComponent
        {
            onUpdate = () =>
            {
                // The timer restarts from zero and drops any overshoot, so with frames of 1/60 s a
                // turn comes about every 120 frames.
                if ((waited += Time.Delta) < SecondsPerPage)
                    return;
                waited = 0;
                // When the popup is not open the turn is skipped, and the next try comes two
                // seconds later.
                PopupManager.instance.getOpenPopup<TimedChallengePopup>(PopupManager.PopupId.TIMED_CHALLENGE)?._scrollRectSnap
                    ?.incrementIndex(1, wrapAround: true);
            },
        }).Spawn();
    }

    /// <summary>Open for a day either side of now, with the same goal on each level and a served badge.</summary>
    static TimedChallengeContext Challenge(int index, (string Kind, ulong Quantity, string Targets, string Badge) goal)
    {
        var now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        // Only the conditions come from JSON, a 48-hour window centred on now in milliseconds; the
        // other fields are assigned below.
        var challenge = Json.Read<TimedChallengeContext>($$"""
            {"conditions":[{"id":1,"utcStartAt":{{now - DayMilliseconds}},"utcEndAt":{{now + DayMilliseconds}},"purchaserType":-1}]}
            """);
        (challenge.id, challenge.displayName, challenge.targets) = ($"bench{index}", $"Bench Challenge {index + 1}", goal.Targets);
        // An empty target list reads "Any Machine"; "CherryParlor,Tidewater" reads "CherryParlor,
        // Tidewater".
        challenge.displayTarget = goal.Targets.Length == 0 ? "Any Machine" : goal.Targets.Replace(",", ", ");
        challenge.badgeUrl = $"{TimedChallengeManager.BADGE_URL_PREFIX}{goal.Badge}.png";
        for (var level = 0; level < 3; level++)
        {
            challenge.goals.Add(new()
            {
                eventName = goal.Kind, quantity = goal.Quantity, challengeLevel = level, displayTitle = "Reach {0}",
                requirementType = GoalContext.MIN_BET_REQUIREMENT, requirementValue = "20",
            });
            // The rewards for levels 0, 1 and 2 are 2,500, 5,000 and 7,500 coins.
            challenge.rewards.Add(new() { itemType = "coins", quantity = 2_500UL * (ulong)(level + 1), challengeLevel = level });
        }
        return challenge;
    }
}
