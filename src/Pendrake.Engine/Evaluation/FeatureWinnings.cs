namespace Pendrake.Engine.Evaluation;

/// <summary>A fixed scatter jackpot, in coins.</summary>
public sealed class WinningJackpot(double amount, int matchCount, double scale, string type)
    : Winning(CoinRow(amount * scale, type, matchCount))
{
    /// <summary>Makes a recycled winning pay another jackpot. Its row is its own.</summary>
    internal WinningJackpot Reuse(double amount, int matchCount, double scale, string type)
    {
        (Payout.Amount, Payout.Count, Payout.Type, Multiplier) = (amount * scale, matchCount, type, 1);
        return this;
    }
}

/// <summary>The prize of a jackpot meter, in coins.</summary>
public sealed class WinningProgressiveJackpot(double amount, string jackpotTier, double scale)
    : Winning(CoinRow(amount * scale, Kind, category: Kind))
{
    private const string Kind = "ProgressiveJackpot";

    public string JackPotTier { get; private set; } = jackpotTier;

    /// <summary>Makes a recycled winning pay another meter's prize. Its row is its own.</summary>
    internal WinningProgressiveJackpot Reuse(double amount, string jackpotTier, double scale)
    {
        (Payout.Amount, JackPotTier, Multiplier) = (amount * scale, jackpotTier, 1);
        return this;
    }
}

/// <summary>The prize of a bonus game, in coins.</summary>
public sealed class BonusWinning(double amount)
    : Winning(CoinRow(amount, MachineConfig.MACHINE_TYPE_BONUS, category: MachineConfig.MACHINE_TYPE_BONUS))
{
    /// <summary>Makes a recycled winning pay another prize. Its row is its own, and only the amount differs.</summary>
    internal BonusWinning Reuse(double amount)
    {
        (Payout.Amount, Multiplier) = (amount, 1);
        return this;
    }
}

/// <summary>The prize of one repeated draw of a bonus game.</summary>
public sealed class BonusRedrawWinning(double amount, int drawIndex)
    : Winning(CoinRow(amount, MachineConfig.MACHINE_TYPE_BONUS, drawIndex, MachineConfig.MACHINE_TYPE_BONUS));

/// <summary>A fixed amount of a resource that an event in the machine awards.</summary>
public sealed class GenericMachineEventWinning(string resource, double amount, string machineEventType)
    : Winning(new Payout { RewardType = resource, Amount = amount, Type = machineEventType, FixedPayout = true });
