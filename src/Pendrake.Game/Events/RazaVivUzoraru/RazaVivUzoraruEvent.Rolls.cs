namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The draws of Raza-Viv-Uzoraru: the containers that a spin earns, and the items that opening them yields.</summary>
public sealed partial class RazaVivUzoraruEvent : EventContent
{
    public const string RAZA_VIV_UZORARU = "razavivuzoraru";

    /// <summary>The bet at which the roll's curves start; it is part of the formula, whatever the payload's minimum.</summary>
    const double BaseBet = 6000;

    const int LowestDraw = 1;
    const int HighestDraw = 9999;

    /// <summary>The indexes of the run's two currencies.</summary>
    public enum Currency { ITEM_CONTAINERS, ITEMS }

    /// <summary>The containers that one spin at the bet earns: usually none, more the higher the bet.</summary>
    /// <remarks>A bet below the curves' start earns none, for the formula would give a negative count there.</remarks>
    public static int determineItemContainers(RazaVivUzoraruPayloadContext payload, ulong betAmount)
    {
        if (betAmount < BaseBet)
            return 0;
        var a = Math.Log2(betAmount / BaseBet);
        var chance = (0.2 / Math.Pow(a + 1, 3) + (3 * a + 1.3 * a * a) / (a * a + 8 * a + 5)) * payload.frequencyFactor * 10000;
        var draw = Rng.Range(LowestDraw, HighestDraw + 1);
        if (chance < draw)
            return 0;
        var count = (1 - Math.Pow(0.9, a)) * 18 + (a == 0 ? 1 : 0);
        return (int)Math.Round(count, MidpointRounding.AwayFromZero);
    }

    /// <summary>The items that opening so many containers yields, each a draw from the payload's range.</summary>
    public static int determineItemCurrencyAmount(RazaVivUzoraruPayloadContext payload, long containers)
    {
        var items = 0;
        for (var i = 0L; i < containers; i++)
            items += Rng.Range(payload.bottomRangeOfItemCurrencyToAward, payload.topRangeOfItemCurrencyToAward + 1);
        return items;
    }
}
