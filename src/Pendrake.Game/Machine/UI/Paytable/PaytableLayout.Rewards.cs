/*
 * Turns the machine's payouts into a grid of cards. Rewards groups the payouts and sets one height
 * for all cards, Card derives the row height and picture size from it, and RewardRow builds the
 * labels and pictures and hands them to a matching row component. That component writes the usual
 * text first, and RewardRow then overrides it for ordered rows, scatters and rewards that are not
 * credits. The order of those steps matters, since later ones replace what earlier ones wrote.
 */
using Pendrake.Engine.Features.Respins;
using Pendrake.Engine.Paytable;
using Pendrake.Game.Features.MiniGames;

namespace Pendrake.Game.Machine.UI.Paytable;

public sealed partial class PaytableLayout
{
    const int CardColumns = 3;
    /// <summary>
    /// Three cards and two gaps fill the width: (1880 - 32) / 3 = 616. That leaves 616 - 215 - 56 =
    /// 345 for the pictures.
    /// </summary>
    const float CardWidth = (Width - Gap * (CardColumns - 1)) / CardColumns;
    const float RewardWidth = 215;
    const float PicturesWidth = CardWidth - RewardWidth - 56;
    const string AnySymbol = "Any";

    /// <summary>One card for each symbol or set, with a row for each count that pays.</summary>
    Grid Rewards()
    {
        var groups = Config.RewardsConfig.Payouts.GroupBy(payout => (payout.RawSymbols, payout.RewardType)).ToList();
        // The commonest number of rows sets the height of all cards, so that one long group does
        // not stretch the rest: 3 rows give 100 + 198 = 298, and 1 row gives the minimum of 210.
        // MaxBy throws on an empty sequence of pairs, so the config needs at least one payout.
        var usualRows = groups.CountBy(group => group.Count()).MaxBy(tally => tally.Value).Key;
        return Cards(CardColumns, groups.Select(group => Card([.. group], Math.Max(210, 100 + usualRows * 66))));
    }

    Image Card(List<Payout> payouts, float height)
    {
        // Rows share what the title leaves. In a card of 298, three rows get 76 each, five get
        // 45.6, and a single row stops at 120.
        var rowHeight = Math.Min(120, (height - 70) / payouts.Count);
        // The row with the most pictures sets the size for the whole card, so that columns line
        // up. Five pictures allow 345 / 5 = 69, which is then used if the row is at least that
        // high.
        var size = Math.Min(rowHeight, PicturesWidth / payouts.Max(payout => Math.Max(payout.Count, payout.SymbolIDs.Count)));
        return Kit.Well(CardWidth, height).Add(
            Kit.Caption(TitleOf(payouts[0]), size: 30).Sized(CardWidth - 60, 40).At(Anchor.Top, y: -36),
            Kit.Column(Anchor.Centre, y: -20, spacing: 0).Add(payouts.Select(payout => RewardRow(payout, rowHeight, size))));
    }

    string TitleOf(Payout payout)
    {
        // A name that has no symbol or title of its own is shown as it stands.
        var names = payout.SymbolIDs is [var only] ? machine.GetSymbol(only)?.Title ?? only : "Mixed";
        return payout switch
        {
            ScatterPayout => $"{names}, anywhere",
            OrderedLinePayout or TrueOrderedLinePayout => "In this order only",
            _ => names,
        };
    }

    Node RewardRow(Payout payout, float height, float size)
    {
        var unordered = payout.Type.Equals(PaylineItemUnorderedLineReward.PayoutType, StringComparison.OrdinalIgnoreCase);
        var mixed = payout.SymbolIDs.Count > 1;
        // A single kind is drawn once for each symbol needed, while a mixed or unordered row draws
        // each listed name once. SymbolIDs must therefore hold at least one name.
        List<string> symbols = mixed || unordered ? payout.SymbolIDs : [.. Enumerable.Repeat(payout.SymbolIDs[0], payout.Count)];
        var images = symbols.Select((_, i) => Picture(size).At(Anchor.Left, x: PictureX(i, size))).ToList();
        var reward = Kit.Heading(size: 38).Sized(RewardWidth, 50).Aligned(Anchor.Right).Against(Anchor.Right, x: -26);
        var note = Kit.Body(size: 28).Against(Anchor.Right, x: -26, y: 42).Sized(RewardWidth, 36).Aligned(Anchor.Right);
        var count = Kit.Body(size: 36).At(Anchor.Left, x: 100 + size);
        reward.Wrap = false;

        // The unordered test goes first, so a payout of that type gets its own row even if its
        // class is also a LinePayout. That row takes note as its upper count label and count as
        // the one beside a lone picture.
        PaylineItemBasicReward item = unordered ? new PaylineItemUnorderedLineReward(reward, images, note, count)
            : payout is LinePayout ? new PaylineItemLineReward(reward, images, note)
            : new PaylineItemBasicReward(reward, images);
        item.Init(payout, Config.SymbolsConfig);
        // The basic row's Init writes only the text, so its pictures come from this call. It
        // relies on the symbol config that Init has just stored.
        item.UpdateSprites(symbols);
        var anyReels = payout is OrderedLinePayout or TrueOrderedLinePayout ? PictureEachReel(payout, images, size) : [];
        // The card's title says that the order matters, and "any" would gainsay it.
        note.Enabled = payout is not OrderedLinePayout;
        // Several names are drawn once each, which does not tell how many are needed.
        if (payout is ScatterPayout && mixed)
            note.Text = $"Any {payout.Count}";
        // Init has written the amount as a multiple of the bet, which is wrong for a feature, so
        // both text and style are replaced afterwards.
        if (!payout.IsCredits)
            (reward.Text, reward.Style) = (FeatureWon(payout), TextStyles.Number with { Size = 32, Color = Palette.Lime });
        return item.Node.Sized(CardWidth, height).Add([.. images, .. anyReels, reward, note, count]);
    }

    /// <summary>
    /// Gives the middle of a picture: at size 69 the first lies at 24 + 34.5 = 58.5 and the fifth
    /// at 334.5, so the fifth ends at 369, which is 24 + 345.
    /// </summary>
    static float PictureX(int index, float size) => 24 + size * (index + 0.5f);

    /// <summary>
    /// A row that pays in order names one symbol or tag for each reel: each reel gets the picture of its own, and a reel that
    /// takes any symbol says so, where the pictures of the whole list would show symbols that the row does not need.
    /// </summary>
    List<Label> PictureEachReel(Payout payout, List<Image> images, float size)
    {
        var symbols = Config.SymbolsConfig;
        List<Label> anyReels = [];
        // Take keeps the index within the images when there are more names than pictures.
        foreach (var (i, name) in payout.SymbolIDs.Index().Take(images.Count))
        {
            var matches = symbols.GetAllSymbolsWithTagOrName(name);
            // A tag that covers the whole symbol list means the same as the word itself. The label
            // takes the place and size of the picture that it hides.
            if (name.Equals(AnySymbol, StringComparison.OrdinalIgnoreCase) || matches.Count == symbols.Symbols.Count)
            {
                images[i].Enabled = false;
                anyReels.Add(Kit.Caption("ANY", size: size * 0.3f).Sized(size, size).At(Anchor.Left, x: PictureX(i, size)));
            }
            else if (matches.FirstOrDefault() is { } first && machine.GetSymbol(first)?.DefaultReelImage is { } art)
                images[i].Sprite = art;
        }
        return anyReels;
    }

    /// <summary>
    /// The first arm that fits wins, so the flags go before the reward type, and a reward that none
    /// of them knows reads "BONUS". Amount is a number of spins here, not a multiple of the bet.
    /// </summary>
    static string FeatureWon(Payout payout) => payout switch
    {
        { IsFreeSpin: true } => $"{payout.Amount} FREE SPINS",
        { IsSuperFreeSpin: true } => $"{payout.Amount} SUPER SPINS",
        { IsScalingProgressive: true } => "JACKPOT",
        { RewardType: LockReelFeature.TriggerReward } => $"{payout.Amount} RESPINS",
        { RewardType: MiniGameOperation.SpecialBonusResource } => "SPECIAL BONUS",
        _ => "BONUS",
    };
}
