namespace Pendrake.Game.Events.Bingo;

/// <summary>The mark laid on a square whose number was called, or on the free centre.</summary>
public sealed class BingoSquareDaub : Component
{
    const float GrowSeconds = 0.15f;
    const float DaubScale = 1.25f;
    const float FreeDaubScale = 1.3f;
    const float HoverShrinkSeconds = 0.5f;
    const float HoverFadeSeconds = 0.15f;
    const float HoverOutFadeSeconds = 0.5f;
    const float HoverOutShrinkSeconds = 0.25f;

    // The template's parts; the daub's template sets them.
    internal Image _daubImage = null!;
    internal Node? _darknessObject;
    internal Image? _overlayImage;
    internal Label? _hoverText;

    BingoBoard? _bingoBoard;

    public BingoBoard? bingoBoard => _bingoBoard;

    public void Init(BingoBoard bingoBoard)
    {
        _bingoBoard = bingoBoard;
        _daubImage.Node.Active = false;
    }

    /// <summary>The mark lands a little larger than its square's centre and covers the number.</summary>
    public void AnimateDaub(Node numberText)
    {
        _daubImage.Node.UniformScale = 1;
        Tween.Scale(_daubImage, DaubScale, GrowSeconds).Ease(Easing.OutSine);
        _daubImage.Node.Active = true;
        numberText.Active = false;
    }

    /// <summary>The free mark grows out of nothing past its size, then settles.</summary>
    public void AnimateFreeDaub(Node numberText, float delay)
    {
        _daubImage.Node.UniformScale = 0;
        Tween.Scale(_daubImage, new Vector2(FreeDaubScale, FreeDaubScale), GrowSeconds).Delay(delay).Ease(Easing.OutSine)
            .OnComplete(() =>
            {
                numberText.Active = false;
                Tween.Scale(_daubImage, 1, GrowSeconds).Ease(Easing.InSine);
            });
        _daubImage.Node.Active = true;
    }

    public void AnimateHoverText(string text)
    {
        if (_hoverText is not { } hover)
            return;
        hover.Text = text;
        hover.Node.UniformScale = 1;
        hover.Alpha = 1;
        hover.Node.Active = true;
        Tween.Alpha(hover, 0, HoverFadeSeconds);
        Tween.Scale(hover, 0, HoverShrinkSeconds).Ease(Easing.OutBack).OnComplete(() =>
        {
            Tween.Alpha(hover, 0, HoverOutFadeSeconds);
            Tween.Scale(hover, 0, HoverOutShrinkSeconds).Ease(Easing.InBack).OnComplete(() => hover.Node.Active = false);
        });
    }
}
