namespace Pendrake.Engine.Features.BonusGames;

/// <summary>One item of a draw: its award is in bets on the sheet and in coins once drawn.</summary>
public sealed record DrawItem(ulong CreditAward, int Weight, int SpinAward, int Index)
{
    public DrawItem copy() => this with { };
}

/// <summary>A draw's "_drawitems" sheet.</summary>
public sealed class DrawBonusConfig : BonusBaseConfig
{
    public List<DrawItem> DrawItems { get; } = [];

    protected override string MissingSheetLog => "DrawItemConfig configured improperly.";

    protected override void ReadGame(Func<string, Sheet> sheetNamed, EngineContext context) =>
        DrawItems.AddRange(sheetNamed("_drawitems").Rows.Select((row, index) =>
            new DrawItem(row.Number<ulong>(0), row.Number<int>(1), row.Number<int>(2), index)));
}
