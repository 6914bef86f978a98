namespace Pendrake.Engine.Features.BonusGames;

/// <summary>A bonus game's set: a "_machine" sheet, whose bet resource starts the game, and the game's sheets.</summary>
public abstract class BonusBaseConfig : MachineConfig
{
    public bool UseAnteResource { get; set; }

    /// <summary>What is logged, beside the load error, when one of the set's sheets is missing.</summary>
    protected virtual string? MissingSheetLog => null;

    /// <summary>Loads the set that a line of a feature sheet names.</summary>
    internal static T Load<T>(SlotsConfig slotsConfig, SheetLine line, string key) where T : BonusBaseConfig, new()
    {
        var set = slotsConfig.ConfigFiles.SetNamedBy(line, key);
        var config = new T();
        config.Init(slotsConfig, Require(SlotsConfig.MachineSheet));
        config.ReadGame(Require, slotsConfig.Context);
        return config;

        Sheet Require(string name)
        {
            if (set.Find(name) is { } sheet)
                return sheet;
            if (config.MissingSheetLog is { } message)
                slotsConfig.Context.Error?.Invoke(message);
            throw line.Error($"the set \"{key}\" has no sheet \"{name}\"");
        }
    }

    internal bool IsStartedBy(Winning winning) => winning.Payout.IsBonus && winning.Payout.RewardType == BetResource;

    protected abstract void ReadGame(Func<string, Sheet> sheetNamed, EngineContext context);
}
