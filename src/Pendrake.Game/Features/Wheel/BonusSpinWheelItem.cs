/*
 * Fills one wheel slice from its context and animates the parts that show it. init stores the
 * context before it sets the text, because setAmount reads the reward type from it to choose
 * between a multiplier and coins at the current bet; setAmount and animateAmount therefore need an
 * initialised item. The picture and the sparkle are optional, while amountText must be set before
 * init.
 */
namespace Pendrake.Game.Features.Wheel;

/// <summary>One slice on a wheel: its picture, its amount and the sparkle of a win.</summary>
public sealed class BonusSpinWheelItem : Component
{
    const float PopSeconds = 0.5f;
    const float ShowSeconds = 1.5f;
    const float PopPerMultiplier = 0.1f;

    public Label amountText = null!;
    public Image sliceImage = null!;
    public Image? rewardImage;
    public Node? sliceWinParticleEffects;
    public BonusSpinSliceContext sliceContext = null!;
    public int scaleTweenID;
    public int scaleTweenBackID;

    public void init(BonusSpinWheel wheel, BonusSpinSliceContext slice)
    {
        sliceContext = slice;
        // The reward type's numeric value is the index into the wheel's sprites; a type past the
        // end of the list leaves the picture as it was.
        if (rewardImage is not null && (int)slice.rewardType < wheel.rewardSprites.Count)
            rewardImage.Sprite = wheel.rewardSprites[(int)slice.rewardType];
        setAmount(slice.amount);
        sliceWinParticleEffects?.Active = false;
    }

    /// <summary>
    /// An amount of 5 reads "5x" for CREDITS, while at a bet of 200 the scatter type formats 1,000
    /// coins. Any other type logs a warning and keeps the present text.
    /// </summary>
    public void setAmount(double amount) => amountText.Text = sliceContext.rewardType switch
    {
        BonusSpinRewardType.CREDITS => $"{amount}x",
        BonusSpinRewardType.SCATTER_AMOUNT_REPLACEMENT => Coins(amount),
        _ => Warned(amountText.Text),
    };

    public void showWin() => sliceWinParticleEffects?.Active = true;

    public void animateAmount(int amount, int multiplier)
    {
        setAmount(amount * multiplier);
        // Both halves of an earlier pop are cancelled and the scale reset, so that a quick second
        // call does not compete with them.
        Tween.Cancel(scaleTweenID);
        Tween.Cancel(scaleTweenBackID);
        amountText.Node.UniformScale = 1;
        // A multiplier of 3 swells the text to 1.3; the delay below starts the return as the swell
        // ends.
        scaleTweenID = Tween.Scale(amountText, 1 + multiplier * PopPerMultiplier, PopSeconds).Ease(Easing.OutElastic).Id;
        scaleTweenBackID = Tween.Scale(amountText, 1, PopSeconds).Ease(Easing.OutSine).Delay(PopSeconds).Id;
    }

    public void showContent(bool show, bool instant)
    {
        foreach (var part in new IElement?[] { rewardImage, amountText }.OfType<IElement>())
        {
            if (instant)
                part.Node.UniformScale = show ? 1 : 0;
            else if (show)
                Tween.Scale(part, 1, ShowSeconds).Ease(Easing.OutElastic);
            else
                Tween.Scale(part, 0, PopSeconds).Ease(Easing.InBack);
        }
    }

    /// <summary>The bet times the amount, as the slice shows coins: 2,500 as 2.5K.</summary>
    public static string Coins(double amount) =>
        Utils.convertTruncatedNumberString(SlotGame.instance.CurrentBet * amount, K: true, M: true, B: true);

    static string Warned(string text)
    {
        Log.Warning("WARNING: Spin Wheel item does not recognize this reward type");
        return text;
    }
}
