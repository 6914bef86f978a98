namespace Pendrake.Game.Features.Wheel;

/// <summary>A ring slice that lights up quickly as the wheel reaches it and dims a little slower as the wheel moves on.</summary>
public sealed class CustomGlowBonusWheelSlice : CustomBonusWheelSlice
{
    public Image glowImage = null!;
    public float glowOnTime = 0.1f;
    public float glowOffTime = 0.2f;
    public Easing tweenInType = Easing.OutSine;
    public Easing tweenOutType = Easing.InSine;
    public Color glowStartColor = Color.White.WithAlpha(0);
    public Color glowHighlightColor = Color.White;
    public int tweenID;

    protected override void OnCreated() => glowImage.Color = glowStartColor;

    public override void show(bool shown)
    {
        Tween.Cancel(tweenID);
        glowImage.Color = shown ? glowStartColor : glowHighlightColor;
        tweenID = Tween.Tint(glowImage, shown ? glowHighlightColor : glowStartColor, shown ? glowOnTime : glowOffTime)
            .Ease(shown ? tweenInType : tweenOutType).Id;
    }
}
