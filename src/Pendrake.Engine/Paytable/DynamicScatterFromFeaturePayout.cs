namespace Pendrake.Engine.Paytable;

/// <summary>A scatter row multiplied by the amount won on the bonus wheel, in whole coins.</summary>
public sealed class DynamicScatterFromFeaturePayout : ScatterPayout
{
    public override double ScaledAmount(double bet, double multiplier, SpinOptions? options) =>
        Math.Truncate(Amount * bet * multiplier);
}
