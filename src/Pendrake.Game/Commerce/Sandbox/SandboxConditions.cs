using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Sandbox;

/// <summary>How well the sandbox store behaves; it reads these afresh for every request.</summary>
public sealed class SandboxConditions
{
    public bool Available { get; set; } = true;
    public float ConnectSeconds { get; set; }

    /// <summary>From the player's consent to the store's answer.</summary>
    public float PaymentSeconds { get; set; } = 0.6f;

    /// <summary>Makes every payment fail for this reason.</summary>
    public PurchaseFailureReason? Failure { get; set; }
}
