namespace Pendrake.Engine.Paytable;

/// <summary>A scatter row multiplied by a value that the spin's options may carry for its symbol.</summary>
public sealed class DynamicScatterPayout : ScatterPayout
{
    /// <summary>The value at the last crediting; 0 before the first.</summary>
    public double DynamicMultiplier { get; private set; }

    public string MachineName { get; set; } = "";

    public override double ScaledAmount(double bet, double multiplier, SpinOptions? options)
    {
        var states = options?.CFStateContainer?.GetAllStates<DynamicScatterCFState>();
        DynamicMultiplier = states?.Find(state => HasSymbol(state.Symbol))?.ScatterValue ?? 1;
        return GetPayoutAmount(bet, multiplier) * DynamicMultiplier;
    }
}
