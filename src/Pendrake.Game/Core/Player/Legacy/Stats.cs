/*
 * Carries the counters, dates and credit flows of a legacy player as plain data, reached through
 * User.Stats. Nothing here updates the totals or keeps them in step with one another. Dictionaries
 * that the save leaves out are null rather than empty, so a reader must test them first, while
 * missing counters read 0.
 */
namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>A legacy player's history of play and payment.</summary>
public sealed class Stats
{
    public DateTime? InstallDate { get; set; }
    public bool PayerStatus { get; set; }
    public bool PayerStatusVerified { get; set; }
    public int PayerVerifiedCount { get; set; }
    public DateTime? LastPlayed { get; set; }
    public DateTime? LastPlayedDay { get; set; }
    public double SumPurchases { get; set; }
    public DateTime? LastPurchase { get; set; }
    public double FirstPurchasePrice { get; set; }
    public int TotalTransactions { get; set; }
    /// <summary>
    /// Null means that no level is recorded, which a plain 0 could not tell apart from a level of
    /// 0.
    /// </summary>
    public int? FirstPurchaseLevel { get; set; }
    public int? FirstPurchaseTenure { get; set; }
    public double TotalSpend { get; set; }
    public DateTime? LastPossibleSessionEnd { get; set; }
    public int SpinCount { get; set; }
    public double SumBets { get; set; }
    public int BetCount { get; set; }
    public Dictionary<string, double>? CreditInflow { get; set; }
    public Dictionary<string, double>? CreditOutflow { get; set; }
    /// <summary>
    /// A separate map from CreditInflow, so a key found in one need not be present in the other.
    /// </summary>
    public Dictionary<string, CreditFlowStatParams>? CreditInflowStatParams { get; set; }
    public Dictionary<string, CreditFlowStatParams>? CreditOutflowStatParams { get; set; }
    /// <summary>
    /// Two keys lead to an amount, and either lookup can miss: the outer key finds an inner
    /// dictionary, whose own key finds the number.
    /// </summary>
    public Dictionary<string, Dictionary<string, double>>? GenericInflow { get; set; }
    public Dictionary<string, Dictionary<string, double>>? GenericOutflow { get; set; }
    public Dictionary<string, double>? SumWinMultipliers { get; set; }
    public int WheelSpinCount { get; set; }
    public Dictionary<string, double>? WheelSpinInflow { get; set; }
    public Dictionary<string, double>? VIPPointInflow { get; set; }
    public bool HasSpunOnceThisSession { get; set; }
    public bool SessionDataFlushed { get; set; }
    public int HighRollerTotalSpins { get; set; }
    public int HighRollerTierSpins { get; set; }
    public DateTime? HighRollerTierStartDate { get; set; }
    public string? RegisteredEmail { get; set; }
    public bool IsHighRoller { get; set; }
    public int ChallengesCompleted { get; set; }
}

/// <summary>What is noted beside a flow of credits.</summary>
public sealed class CreditFlowStatParams
{
    public bool IsFeaturedMachine { get; set; }

    /// <summary>
    /// The one flag is a value, so the memberwise clone is a full copy.
    /// </summary>
    public CreditFlowStatParams DeepCopy() => (CreditFlowStatParams)MemberwiseClone();
}
