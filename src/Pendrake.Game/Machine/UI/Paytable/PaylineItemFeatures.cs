using Pendrake.Engine.Configuration;

namespace Pendrake.Game.Machine.UI.Paytable;

/// <summary>A paytable entry that explains a feature with pictures of its symbols.</summary>
public class PaylineItemBaseFeature(IReadOnlyList<Image> _symbolImages) : Component
{
    protected IReadOnlyList<Image> SymbolImages => _symbolImages;
}

/// <summary>Shows the wilds that multiply a win.</summary>
public sealed class PaylineItemStackableMultipliers(IReadOnlyList<Image> images) : PaylineItemBaseFeature(images)
{
    public static List<string> WildsOf(SlotsConfig config) =>
        config.SymbolsConfig.Symbols.FindAll(symbol => symbol is { WildSubstitutions.Count: > 0, Multiplier: > 0 })
            .ConvertAll(symbol => symbol.Name);

    public void Init()
    {
        var machine = SlotGame.instance.CurrentMachine!;
        var wilds = WildsOf(machine.Config);
        foreach (var (i, image) in SymbolImages.Index())
        {
            image.Enabled = i < wilds.Count;
            if (image.Enabled)
                image.Sprite = machine.GetSymbol(wilds[i])?.DefaultReelImage;
        }
    }
}

/// <summary>A feature's entry whose pictures and words its layout arranges.</summary>
public sealed class PaylineItemFeatureComponent(IReadOnlyList<Image> images) : PaylineItemBaseFeature(images);
