namespace Pendrake.Engine.Configuration;

/// <summary>What one level of a machine takes to reach and what it awards.</summary>
public sealed record MachineLevel(
    int Level, double[] RequiredXP, double[] LevelUpCreditReward, double[] LevelUpSpinReward, double[] DailyBonusCreditReward);
