/*
 * Builds a Payout for each row of the sheet, of a class chosen by the row's type. Populate passes
 * the cells to CreatePayout, which gets a new object from NewRow and fills it in; Init and
 * Validate then run before the payout joins the list. The machine sheet has to be loaded first,
 * because payouts take their category, and some the machine's name, from it.
 */
namespace Pendrake.Engine.Configuration;

/// <summary>The "_rewards" sheet: symbols, type, count, reward type, amount, fixed, payline set and cap.</summary>
public sealed class RewardsConfig
{
    public List<Payout> Payouts { get; } = [];

    /// <summary>The names and tags of every row that pays something other than credits; one empty text if none does.</summary>
    public List<string> SpecialSymbols { get; private set; } = [];

    public string MachineConfigName { get; private set; } = "";

    public void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        // Set before the rows are read, because NewRow hands it to each DynamicScatterPayout.
        MachineConfigName = slotsConfig.MachineConfig.Name;
        foreach (var row in sheet.Rows)
        {
            // An unknown type stops the load, while a "fixed" cell that does not read as a boolean
            // just counts as false.
            var payout = CreatePayout(
                rawSymbols: row[0],
                type: row[1],
                category: slotsConfig.MachineConfig.MachineCategory,
                count: row.Number<int>(2),
                rewardType: row[3],
                amount: row.Number<double>(4),
                fixedPayout: bool.TryParse(row[5], out var isFixed) && isFixed,
                paylineSet: row.Optional(6) ?? Payout.DefaultPaylineSet,
                cap: row.Number(7, Payout.NoCap)) ?? throw new SlotsConfigException($"Unknown reward payout Type \"{row[1]}\"");
            payout.Init();
            payout.Validate();
            Payouts.Add(payout);
        }

        // Joining and splitting again flattens rows with several names: a row of two and a row of
        // one give three entries, and repeats stay in.
        var special = Payouts.Where(payout => !payout.IsCredits).Select(payout => payout.RawSymbols);
        SpecialSymbols = [.. string.Join(SheetLine.ListSeparator, special).Split(SheetLine.ListSeparator)];
    }

    /// <summary>
    /// Gives null for an unknown type. Neither Init nor Validate is run here; Populate calls them
    /// once the properties are set.
    /// </summary>
    public Payout? CreatePayout(
        string rawSymbols, string type, string category, int count, string rewardType, double amount, bool fixedPayout,
        string paylineSet, int cap)
    {
        if (NewRow(type) is not { } payout)
            return null;

        payout.RawSymbols = rawSymbols;
        // Interning makes equal names from different rows one string object, so a comparison can
        // succeed on the reference alone.
        payout.SymbolIDs = [.. rawSymbols.Split(SheetLine.ListSeparator).Select(string.Intern)];
        payout.Type = type;
        payout.MachineCategory = category;
        payout.Count = count;
        payout.RewardType = rewardType;
        payout.Amount = amount;
        payout.FixedPayout = fixedPayout;
        payout.PaylineSet = paylineSet;
        payout.Cap = cap;
        return payout;
    }

    /// <summary>
    /// "SetLine" shares its class with "Line", so the class does not tell the two apart; the
    /// payout's Type does.
    /// </summary>
    private Payout? NewRow(string type) => type switch
    {
        "Line" or "SetLine" => new LinePayout(),
        "OrderedLine" => new OrderedLinePayout(),
        "TrueLine" => new TrueLinePayout(),
        "TrueOrderedLine" => new TrueOrderedLinePayout(),
        "UniqueLine" => new UniqueLinePayout(),
        "UnorderedLine" => new UnorderedLinePayout(),
        "SequentialLine" => new SequentialLinePayout(),
        "ExactCountLine" => new ExactCountLinePayout(),
        "Scatter" => new ScatterPayout(),
        "ConcurrentScatter" => new ConcurrentScatterPayout(),
        "IndependentScatter" => new IndependentScatterPayout(),
        "DynamicScatter" => new DynamicScatterPayout { MachineName = MachineConfigName },
        "DynamicScatterFromFeature" => new DynamicScatterFromFeaturePayout(),
        _ => null,
    };
}
