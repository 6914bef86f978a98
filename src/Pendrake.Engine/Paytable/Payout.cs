namespace Pendrake.Engine.Paytable;

/// <summary>One row of a paytable: which symbols it is for and what it pays.</summary>
public class Payout
{
    public const string DefaultPaylineSet = "default";
    public const int NoCap = -1;

    /// <summary>Symbol names or tags.</summary>
    public List<string> SymbolIDs { get; set; } = [];

    /// <summary>Not filled from the sheet; matching goes by <see cref="SymbolIDs"/>.</summary>
    public List<Symbol> Symbols { get; } = [];

    public string RawSymbols { get; set; } = "";
    public string Type { get; set; } = "";
    public int Count { get; set; }

    /// <remarks>Interned, so that the comparisons with the kinds of reward on every spin find the same text at once.</remarks>
    public string RewardType { get; set => field = string.Intern(value); } = "";

    public string MachineCategory { get; set; } = "";

    /// <summary>Bets for a credits row, spins for a free-spin row, the first meter's id for a progressive row.</summary>
    public double Amount { get; set; }

    /// <summary>The line multiplier does not apply.</summary>
    public bool FixedPayout { get; set; }

    /// <summary>Neither the line multiplier nor the bet applies.</summary>
    public bool StaticPayout { get; set; }

    public bool IsFromFeature { get; set; }
    public string PaylineSet { get; set; } = "";
    public int Cap { get; set; }

    public bool IsCredits => RewardType == Resource.DEFAULT_CREDITS_RESOURCE;
    public bool IsFreeSpin => RewardType == Resource.DEFAULT_FREE_SPIN_RESOURCE;
    public bool IsSuperFreeSpin => RewardType == Resource.SUPER_FREE_SPIN_RESOURCE;
    public bool IsScalingProgressive => RewardType == "Progressive";
    public bool IsBonus => !IsCredits && !IsFreeSpin && !IsSuperFreeSpin;

    public bool HasSymbol(string name) => SymbolIDs.Contains(name);

    public double GetPayoutAmount(double bet, double multiplier)
    {
        if (StaticPayout)
            return Amount;
        if (!FixedPayout && (IsCredits || IsSuperFreeSpin))
            return bet * multiplier * Amount;
        return IsCredits ? Amount * bet : Amount;
    }

    /// <summary>What the row pays at this bet and multiplier, as a resource of its <see cref="RewardType"/>.</summary>
    public Resource GetScaledPayout(double bet, double multiplier, SpinOptions? options) =>
        new(RewardType, ScaledAmount(bet, multiplier, options));

    /// <summary>The count of <see cref="GetScaledPayout"/>, without making the resource.</summary>
    public virtual double ScaledAmount(double bet, double multiplier, SpinOptions? options) => GetPayoutAmount(bet, multiplier);

    /// <summary>Lets a kind of row prepare itself once its fields are set.</summary>
    public virtual void Init()
    {
    }

    public virtual void Validate()
    {
        if (SymbolIDs.Count == 0)
            throw new SlotsConfigException("Symbol wasnt found. Did you misspell it or was the line type expecting a set?");
        if (string.IsNullOrEmpty(Type))
            throw new SlotsConfigException("Invalid type");
    }

    public override string ToString() =>
        FormattableString.Invariant($"(Symbol:{string.Join(',', SymbolIDs)}, Type:{Type}, Count:{Count}, Amount:{Amount})");

    protected bool CarriesAnID(Symbol symbol)
    {
        foreach (var id in SymbolIDs)
        {
            if (symbol.HasTag(id))
                return true;
        }
        return false;
    }
}
