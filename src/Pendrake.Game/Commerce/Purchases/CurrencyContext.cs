/*
 * Pairs a currency type with an amount; a package lists several of these and totals them by type.
 */
namespace Pendrake.Game.Commerce.Purchases;

/// <summary>One amount inside a package.</summary>
public sealed class CurrencyContext(CurrencyType type, ulong amount)
{
    public CurrencyType type = type;
    public ulong denomination = amount;
    public int oldDenomination;

    public CurrencyContext() : this(CurrencyType.NONE, 0) { }

    public enum CurrencyType { NONE, COINS, VIP, PIGGY }
}
