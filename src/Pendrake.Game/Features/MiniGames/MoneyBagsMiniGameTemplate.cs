using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.MiniGames;

/// <summary>The money bags of a machine: a bag for each value of the bag sheet, laid out by its lines.</summary>
public sealed class MoneyBagsMiniGameTemplate : MiniGameTemplate
{
    /// <summary>The shared bag unless the machine draws its own.</summary>
    const string SharedBag = "art/minigames/bag";

    [Tunable] string? bag;
    [Tunable] string title = "MONEY BAGS";
    [Tunable] int highlightTickCount = 14;
    [Tunable] int maxHighlightHighlightsPerTick = 2;
    [Tunable] float startTime = 1;
    [Tunable] float endTime = 1;

    public override MiniGame Instantiate(IElement parent)
    {
        var rows = Stage.Machine.Config.FindFeature<MoneyBagsFeature>()?.MoneyBagsConfig?.BagValues.Select(line => line.Length)
            .ToList() ?? [];
        var picture = bag is null ? Resources.Sprite(SharedBag) : Stage.Art(bag);
        return Template.Build(() => MoneyBagsMiniGame.Build(
            picture, rows, title, highlightTickCount, maxHighlightHighlightsPerTick, startTime, endTime).Hidden(), parent);
    }
}
