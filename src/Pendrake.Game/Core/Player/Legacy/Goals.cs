/*
 * Carries the goals of the older app as plain data, with no rule here that advances or completes
 * them. User holds challenges, stages and missions in dictionaries, and the JSON reader fills
 * them. Those three can be copied, so that a change to the copy leaves the loaded record as it
 * was.
 */
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>A deed that the older app rewarded.</summary>
public sealed class Achievement
{
    public string? Id { get; set; }
    public int Group { get; set; }
    public string? Title { get; set; }
    public string? Icon { get; set; }
    public string? Description { get; set; }
    public string? Action { get; set; }
    public int Count { get; set; }
    public string? Target { get; set; }
    public int CreditReward { get; set; }
}

/// <summary>The progress of a challenge.</summary>
public sealed class ChallengeData
{
    public string? Key { get; set; }
    public double Progress { get; set; }
    public int GoalTier { get; set; }
    public bool Completed { get; set; }
    /// <summary>
    /// Not nullable, so a save without this date leaves DateTime's default, the first day of year
    /// 1; test Completed rather than the date.
    /// </summary>
    public DateTime CompletedTime { get; set; }
    public bool Redeemed { get; set; }
    public bool Failed { get; set; }
    public string? ChallengeName { get; set; }
    public string? Badge { get; set; }
    public Resource? Reward { get; set; }
    public double CooldownTime { get; set; }
    public DateTime NextCoolTimeDate { get; set; }

    public ChallengeData DeepCopy()
    {
        // The memberwise clone still points at the same Reward, which therefore gets a copy of its
        // own; a null reward stays null.
        var copy = (ChallengeData)MemberwiseClone();
        copy.Reward = Reward?.DeepCopy();
        return copy;
    }
}

/// <summary>The progress of a stage.</summary>
public sealed class StageData
{
    public int ID { get; set; }
    public bool Completed { get; set; }
    public DateTime CompletedTime { get; set; }

    /// <summary>
    /// Numbers, flags and dates are values, so the memberwise clone shares nothing that can change.
    /// </summary>
    public StageData DeepCopy() => (StageData)MemberwiseClone();
}

/// <summary>The progress of a mission.</summary>
public sealed class MissionData
{
    public string? Key { get; set; }
    public double Goal { get; set; }
    public double Progress { get; set; }
    public bool Completed { get; set; }
    public DateTime CompletedTime { get; set; }
    public bool Failed { get; set; }
    public int SpinsCompleted { get; set; }
    public DateTime FirstSpinTime { get; set; }
    public ChainLayout? ChainLayout { get; set; }

    public MissionData DeepCopy()
    {
        var copy = (MissionData)MemberwiseClone();
        // Without this step, chains changed in the copy's grid would change in this mission too.
        copy.ChainLayout = ChainLayout?.DeepCopy();
        return copy;
    }
}
