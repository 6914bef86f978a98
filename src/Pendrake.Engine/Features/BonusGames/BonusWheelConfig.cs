namespace Pendrake.Engine.Features.BonusGames;

/// <summary>One slice of a bonus wheel.</summary>
public sealed record WheelLayout(int BetMultiplier, int Weight, double DynamicScatterAmount);

/// <summary>A wheel's "_wheellayout" sheet, whose third header cell says what the wheel pays.</summary>
public sealed class BonusWheelConfig : BonusBaseConfig
{
    /// <summary>Coins, or the amount by which dynamic scatters pay in the free spins.</summary>
    public enum RewardType
    {
        Credits,
        DynamicScatter,
    }

    public List<WheelLayout> WheelLayouts { get; } = [];
    public RewardType uniqueRewardType { get; private set; }

    protected override string MissingSheetLog => "BonusWheelConfig configured improperly.";

    protected override void ReadGame(Func<string, Sheet> sheetNamed, EngineContext context)
    {
        var sheet = sheetNamed("_wheellayout");
        var reward = sheet.Line(0).Optional(2);
        if (reward == nameof(RewardType.DynamicScatter))
            uniqueRewardType = RewardType.DynamicScatter;
        else if (reward is not null)
            context.Error?.Invoke("WARNING: The reward type that you have entered is not supported or there is a typo");

        WheelLayouts.AddRange(sheet.Rows.Select(row => new WheelLayout(
            row.Number<int>(0), row.Number<int>(1), uniqueRewardType == RewardType.DynamicScatter ? row.Number<double>(2) : 0)));
    }
}
