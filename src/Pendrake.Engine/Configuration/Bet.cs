namespace Pendrake.Engine.Configuration;

/// <summary>A bet with its ante and the level from which it is offered.</summary>
public sealed record Bet(int MinLevel, double BetAmount, double AnteAmount)
{
    public double BetPlusAnteAmount => BetAmount + AnteAmount;
}
