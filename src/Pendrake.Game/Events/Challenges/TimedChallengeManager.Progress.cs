namespace Pendrake.Game.Events.Challenges;

public sealed partial class TimedChallengeManager
{
    /// <summary>Counts a finished spin towards every active challenge by the kind of its present goal.</summary>
    /// <param name="amount">What the spin won, bonus games included.</param>
    public void tryAddSpinProgress(MachineContext machine, ulong amount, ulong currentBet)
    {
        if (locked)
            return;
        checkActiveChallenges(false);
        // A copy, since a level reached on the way chooses the display challenge and may open a popup.
        foreach (var challenge in _activeChallenges.ToArray())
        {
            if (challenge.getGoalByLevel((int)challenge.progress.bl)?.eventName is not { } eventName)
                continue;
            var gain = eventName switch
            {
                TimedChallengeContext.EVENT_SPIN => 1UL,
                TimedChallengeContext.EVENT_WIN => amount > 0 ? 1UL : 0UL,
                TimedChallengeContext.EVENT_WINNINGS => amount,
                _ => 0UL,
            };
            if (gain > 0)
                addProgress(challenge, machine, eventName, gain, currentBet);
        }
        checkActiveChallenges(false);
    }

    /// <summary>Counts an amount of one kind towards every active challenge.</summary>
    public void tryAddProgress(MachineContext machine, string eventName, ulong amount, ulong currentBet)
    {
        if (locked)
            return;
        checkActiveChallenges(false);
        foreach (var challenge in _activeChallenges.ToArray())
            addProgress(challenge, machine, eventName, amount, currentBet);
        checkActiveChallenges(false);
    }

    void addProgress(TimedChallengeContext challenge, MachineContext machine, string eventName, ulong amount, ulong currentBet)
    {
        var record = challenge.progress;
        if (record.bl == BadgeLevel.MAX || challenge.getGoalByLevel((int)record.bl) is not { } goal)
            return;
        if (!challenge.isTargeting(machine) || goal.eventName != eventName)
        {
            Player.save();
            return;
        }
        if (currentBet < goal.MinBet)
            return;
        record.p = record.p > ulong.MaxValue - amount ? ulong.MaxValue : record.p + amount;
        if (record.p < goal.quantity)
        {
            challengeProgressEvent.Listeners?.Invoke(record.id);
            Player.save();
            return;
        }

        levelUp(challenge, record, goal, eventName);
        setCurrentDisplayChallenge(record.id);
        collectChallengeReward(challenge);
        if (record.bl == BadgeLevel.MAX)
        {
            record.cUtc = Math.Floor(Utils.ConvertToUnixTimestamp(Clock.UtcNow));
            challengeCompleteEvent.Listeners?.Invoke(record.id);
        }
        else
        {
            challengeBadgeUpgradeEvent.Listeners?.Invoke(record.id, record.bl);
        }
        Player.save();
    }

    /// <summary>
    /// Climbs from the goal just reached. What is left over carries to the next level while the levels count the same kind, so
    /// that one spin may complete several; a level of another kind starts from nothing. A feed without the next level's goal
    /// leaves the challenge at the level reached.
    /// </summary>
    static void levelUp(
        TimedChallengeContext challenge, TimedChallengeProgressContext record, GoalContext reached, string eventName)
    {
        while (true)
        {
            record.bl++;
            record.p -= reached.quantity;
            if (challenge.getGoalByLevel((int)record.bl) is not { } next || next.eventName != eventName)
            {
                record.p = 0;
                return;
            }
            if (record.p < next.quantity || record.bl == BadgeLevel.MAX)
                return;
            reached = next;
        }
    }
}
