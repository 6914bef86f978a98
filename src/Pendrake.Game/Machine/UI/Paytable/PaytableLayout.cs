/*
 * Build stacks the sections of the paytable in one column that grows with its content: reward
 * cards, special symbols, rules and lines. The rewards and lines come from the machine's config,
 * while the titles and written rules come from its description. Two parts look at
 * SlotGame.instance instead of the machine passed in, so the layout is to be built while that
 * machine is the current one.
 */
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Paytable;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Machine.UI.Paytable;

/// <summary>Lays a machine's paytable out from its sheets, so that it cannot disagree with what is paid.</summary>
public sealed partial class PaytableLayout(SlotMachine machine, MachineDescription description)
{
    public const float Width = 1880;
    public const string RuleName = "Rule";

    const float Gap = 16;

    SlotsConfig Config => machine.Config;

    public IElement Build() => new Column(Gap) { FitHeight = true, Padding = new Vector2(0, Gap) }.Sized(Width, 0).Add(
        Rewards(),
        Section("SPECIAL SYMBOLS"), SpecialSymbols(),
        Section("HOW TO PLAY"), Rules(),
        Section(Config.PaylineConfig.Paylines.Count == 1 ? "THE LINE" : "THE LINES"), Paylines());

    static Label Section(string heading) => Kit.Heading(heading, size: 56).Sized(Width, 100);

    static Grid Cards(int columns, IEnumerable<IElement> cards) =>
        new Grid(columns, Gap) { FitHeight = true }.Sized(Width, 0).Add(cards);

    static Image Picture(float size, Sprite? sprite = null) => Kit.Picture(sprite, size, size);

    /// <summary>The base game's wilds, then all else that has a title and no line: scatters and the wilds of features.</summary>
    Row SpecialSymbols()
    {
        var wilds = PaylineItemStackableMultipliers.WildsOf(Config);
        var onLines = Config.RewardsConfig.Payouts.OfType<LinePayout>().SelectMany(payout => payout.SymbolIDs);
        // Except drops the line symbols and the wilds, which have their own pictures, and keeps
        // the description's order for the rest.
        var others = description.Symbols.Where(symbol => symbol.Value.Title is not null).Select(symbol => symbol.Key)
            .Except(onLines.Concat(wilds)).ToList();
        var wildImages = wilds.ConvertAll(_ => Picture(220));
        var otherImages = others.ConvertAll(name => Picture(220, machine.GetSymbol(name)?.DefaultReelImage));
        var multipliers = new PaylineItemStackableMultipliers(wildImages);
        // Init looks up the wilds again on the current machine and fills the images in that order.
        // There is one image for each wild, so none is switched off.
        multipliers.Init();
        // Images and names are both joined wilds first, so that Zip gives each picture its own
        // title.
        return new Row(Gap).Sized(Width, 310).With(multipliers, new PaylineItemFeatureComponent(otherImages)).Add(
            wildImages.Concat(otherImages).Zip(wilds.Concat(others), (image, name) => Kit.Well(340, 310).Add(
                image.At(y: 28), Kit.Caption(machine.GetSymbol(name)?.Title ?? "").Sized(310, 44).At(y: -115))));
    }

    /// <summary>The machine's own rules, then what the catalogue adds to this machine.</summary>
    Column Rules() => new Column(8) { FitHeight = true }.Sized(Width, 0).Add(
        description.Rules.Concat(PaytableNotes.Of(SlotGame.instance.CurrentMachineContext))
            .Select(rule => Kit.Body(rule, size: 40).Sized(Width - 80, 56).Named(RuleName)));

    /// <summary>
    /// Ten cards fit the width: 10 * 172 + 9 * 16 = 1864 of 1880.
    /// </summary>
    Grid Paylines() => Cards(10, Config.PaylineConfig.Paylines.Select(payline =>
    {
        // Lit cells take the colour that the line has on the reels, so a player can match the two.
        var (lit, unlit) = (AnimatedPaylineController.ColorOf(payline), Palette.Lilac.WithAlpha(0.2f));
        // The mask is indexed by reel and then row, but the grid has one column for each reel, so
        // the cells are listed row by row. Five reels with three visible symbols give 15 cells,
        // the first five being row 0.
        var cells = Enumerable.Range(0, Config.MachineConfig.VisibleSymbolsPerReel).SelectMany(row => payline.Mask.Select(reel =>
            Kit.Piece("rounded", 23, 23).Tinted(reel[row] ? lit : unlit)));
        // Index counts from 0, and players see the lines numbered from 1.
        return Kit.Well(172, 176).Add(
            Kit.Caption($"{payline.Index + 1}", size: 28).At(y: 60), new Grid(payline.Mask.Count, 3).At(y: -16).Add(cells));
    }));
}
