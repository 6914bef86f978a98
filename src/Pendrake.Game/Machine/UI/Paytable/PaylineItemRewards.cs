/*
 * Fills the labels and pictures of one paytable row, which the layout creates and passes in. Init
 * stores the symbol config and writes the reward, and the derived rows add their own wording and
 * pictures on top. UpdateSprites turns names or tags into pictures through that config, so Init
 * has to come first.
 */
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Paytable;

namespace Pendrake.Game.Machine.UI.Paytable;

/// <summary>One row of a paytable: what it pays and the pictures of its symbols.</summary>
public class PaylineItemBasicReward(Label? _betRewardText, IReadOnlyList<Image> _symbolImages) : Component
{
    /// <summary>
    /// An amount of exactly 10 keeps the label's own style; anything below it turns to the low
    /// colour.
    /// </summary>
    const double SmallestHighReward = 10;

    static readonly Color LowRewardColor = new(0.5f, 0.5f, 1);

    protected SymbolsConfig _symbolsConfig = new();

    protected IReadOnlyList<Image> SymbolImages => _symbolImages;

    public int GetSymbolImageCount() => _symbolImages.Count;

    public virtual void Init(Payout payout, SymbolsConfig symConfig)
    {
        _symbolsConfig = symConfig;
        UpdatePayoutText(payout.Amount);
    }

    public void UpdatePayoutText(double amount)
    {
        // Up to six decimals are shown without trailing zeros, so 2.5 reads "BET X 2.5" and 10
        // reads "BET X 10".
        _betRewardText?.Text = $"BET X {amount:0.######}";
        if (amount < SmallestHighReward)
            _betRewardText?.Style = _betRewardText.Style with { Gradient = null, Color = LowRewardColor };
    }

    public void UpdateSprites(List<string> payoutSymbols)
    {
        // A tag can expand to several symbols, and Zip stops at the shorter side, so surplus names
        // or images are left alone. An image whose symbol has no reel picture keeps the sprite it
        // had.
        foreach (var (image, name) in _symbolImages.Zip(payoutSymbols.SelectMany(_symbolsConfig.GetAllSymbolsWithTagOrName)))
            image.Sprite = SlotGame.instance.CurrentMachine?.GetSymbol(name)?.DefaultReelImage ?? image.Sprite;
    }
}

/// <summary>The row of so many of a kind, or of a set.</summary>
public sealed class PaylineItemLineReward(Label? reward, IReadOnlyList<Image> images, Label _topText)
    : PaylineItemBasicReward(reward, images)
{
    public override void Init(Payout payout, SymbolsConfig symConfig)
    {
        base.Init(payout, symConfig);
        _topText.Text = "";
        switch (payout.Type.ToLowerInvariant())
        {
            // One real symbol is repeated, so a count of 4 gives four equal pictures. A lone tag
            // fails the name test and falls to the next case, where UpdateSprites expands it into
            // its symbols.
            case "line" when payout.SymbolIDs is [var only] && symConfig.ContainsSymbolName(only):
                UpdateSprites([.. Enumerable.Repeat(only, payout.Count)]);
                break;
            case "line":
                UpdateSprites(payout.SymbolIDs);
                break;
            case "orderedline" or "setline":
                _topText.Text = $"Any {payout.Count} Set";
                UpdateSprites(payout.SymbolIDs);
                break;
        }
    }
}

/// <summary>The row of symbols that pay anywhere on a line.</summary>
public sealed class PaylineItemUnorderedLineReward(
    Label? reward, IReadOnlyList<Image> images, Label _lineCountTextTop, Label _lineCountTextCenter)
    : PaylineItemBasicReward(reward, images)
{
    public const string PayoutType = "unorderedline";

    const float LoneSymbolShift = 2;

    public override void Init(Payout payout, SymbolsConfig symConfig)
    {
        base.Init(payout, symConfig);
        _lineCountTextTop.Text = _lineCountTextCenter.Text = "";
        if (!payout.Type.Equals(PayoutType, StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"The wrong paytable item is used for the reward type {payout.Type}.");
            return;
        }
        if (payout.SymbolIDs is [var only])
        {
            // The count is told in words here, so one picture is enough. The row must have at
            // least one image.
            foreach (var image in SymbolImages)
                image.Enabled = image == SymbolImages[0];
            // The shift adds to the present position, so Init is to run once for each row.
            SymbolImages[0].Node.X += LoneSymbolShift;
            // Replaces the text that the base wrote: an amount of 5 for a symbol with multiplier 2
            // reads "BET X 10". A symbol that the config lacks counts as 1.
            UpdatePayoutText(payout.Amount * (symConfig.Find(only)?.Multiplier ?? 1));
        }
        (payout.SymbolIDs.Count == 1 ? _lineCountTextCenter : _lineCountTextTop).Text = $"Any {payout.Count}";
        UpdateSprites(payout.SymbolIDs);
    }
}
