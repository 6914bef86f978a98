namespace Pendrake.Game.Core.Player;

/// <summary>What is kept of a player's history in the older generation of the app.</summary>
public sealed class LegacyStats
{
    [field: Stored("_userId")] public string userId { get; set; } = "";
    [field: Stored("_legacyUserId")] public string legacyUserId { get; set; } = "";

    /// <summary>In Unix milliseconds.</summary>
    [field: Stored("_installDate")] public double installDate { get; set; }

    [field: Stored("_legacyPurchaseCount")] public int legacyPurchaseCount { get; set; }

    /// <summary>Money, not coins.</summary>
    [field: Stored("_totalSpend")] public double totalSpend { get; set; }

    [field: Stored("_payerStatus")] public bool payerStatus { get; set; }
    [field: Stored("_payerStatusVerified")] public bool payerStatusVerified { get; set; }
}
