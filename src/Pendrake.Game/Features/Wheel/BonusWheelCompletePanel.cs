/*
 * Shows the bet, the wheel's multiplier and their product, then fades out and reports back. init
 * fills the labels, copies colour or sprite from the given slice image as the two flags ask, and
 * opens the panel through show. Timers then close it and call onComplete only after the closing
 * fade has had its time, which with the defaults is 0.5 + 3 + 0.5 = 4 seconds after init.
 */
namespace Pendrake.Game.Features.Wheel;

/// <summary>The panel that shows what the wheel won, bet times slice, and closes itself after a while.</summary>
public sealed partial class BonusWheelCompletePanel : Component
{
    public Label? wheelResultText;
    public Label? wheelSliceText;
    public Label? betMultiplierText;
    public Label? totalResultText;
    public CanvasGroup canvasGroup = null!;
    public Image wheelResultSliceImage = null!;
    public bool setSliceImageColor = true;
    public bool setSliceImageSprite;
    public Node mainPanel = null!;
    public Node? particles;
    public float animateFadeTime = 0.5f;
    public float stayTime = 3;
    public Action? onComplete;

    public void init(double wheelResult, Image sliceImage, string sliceText, Action completion)
    {
        onComplete = completion;
        var bet = SlotGame.instance.CurrentBet;
        // The cast drops a fraction of a coin: a bet of 25 at 2.5 gives 62.5 and shows as 62.
        var total = (long)(bet * wheelResult);
        wheelSliceText?.Text = sliceText;
        // Odd whole multipliers get a decimal too: 3 shows as "3.0".
        wheelResultText?.Text = wheelResult % 2 != 0 ? wheelResult.ToString("n1") : wheelResult.ToString("n0");
        betMultiplierText?.Text = bet.ToString("n0");
        totalResultText?.Text = total.ToString("n0");
        if (setSliceImageColor)
            wheelResultSliceImage.Color = sliceImage.Color;
        if (setSliceImageSprite)
            wheelResultSliceImage.Sprite = sliceImage.Sprite;
        Node.Active = true;
        show(true);
        Tween.After(this, animateFadeTime + stayTime, () =>
        {
            show(false);
            Tween.After(this, animateFadeTime, () => onComplete?.Invoke());
        });
    }

    public void show(bool shown)
    {
        // Scale and alpha first jump to where the animation starts: opening grows and fades in
        // from 0, closing keeps the full size and only fades.
        mainPanel.UniformScale = shown ? 0 : 1;
        canvasGroup.Alpha = shown ? 0 : 1;
        particles?.Active = shown;
        if (shown)
            Tween.Scale(mainPanel, 1, animateFadeTime).Ease(Easing.InSine);
        Tween.Value(this, canvasGroup.Alpha, shown ? 1 : 0, animateFadeTime, alpha => canvasGroup.Alpha = alpha).Ease(Easing.OutExpo);
    }
}
