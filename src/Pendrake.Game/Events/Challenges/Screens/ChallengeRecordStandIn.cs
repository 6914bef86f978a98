// STAND-IN, removed when the manager's record operations are merged: the few of them that the screens read.
namespace Pendrake.Game.Events.Challenges.Screens;

static class ChallengeRecordStandIn
{
    extension(TimedChallengeContext challenge)
    {
        public string Id => challenge.activeCondition is { } window ? challenge.id + window.Id : challenge.id;

        public TimedChallengeProgressContext progress => TimedChallengeManager.instance.getOrCreateProgressById(challenge.Id);

        public DateTime? endDateTime => challenge.activeCondition?.endDateTime;

        public GoalContext? getGoalByLevel(int level) => challenge.goals.Find(goal => goal.challengeLevel == Math.Min(level, 2));

        public ulong getRewardAmount(int level, RewardContext.RewardType type) => challenge.rewards
            .Where(reward => reward.challengeLevel == level && reward.ItemType == type)
            .Aggregate(0UL, (sum, reward) => sum + reward.quantity);
    }

    extension(GoalContext goal)
    {
        public ulong MinBet =>
            goal.requirementType == "min_bet" && ulong.TryParse(goal.requirementValue, out var bet) ? bet : 0;
    }

    extension(TimedChallengeProgressContext record)
    {
        public bool pendingCollect => record.c != record.bl;

        public bool isComplete => record.bl == BadgeLevel.MAX;

        public TimedChallengeContext? challengeContext =>
            TimedChallengeManager.instance.context.challenges.Find(challenge => challenge.Id == record.id);

        public float progressPercentage => record.bl == BadgeLevel.MAX ? 1
            : record.challengeContext?.getGoalByLevel((int)record.bl) is { quantity: > 0 } goal ? (float)record.p / goal.quantity
            : 0;

        public string badgeUrl
        {
            get => record.bUrl;
            set => record.bUrl = System.Text.RegularExpressions.Regex.Match(value, "([^/]+$)").Value;
        }
    }
}
