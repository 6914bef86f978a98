namespace Pendrake.Engine.Anticipations;

/// <summary>A win that one reel just missed, and on which side.</summary>
public sealed record NearHitHint(Payout Payout, int ReelIndex, bool Downward);
