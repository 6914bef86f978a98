namespace Pendrake.Game.Features.Wheel;

/// <summary>What a wheel's slice pays: coins, as a multiple of the bet, or the multiplier of the free spins' dynamic scatters.</summary>
public enum BonusSpinRewardType
{
    CREDITS,
    SCATTER_AMOUNT_REPLACEMENT,
}
