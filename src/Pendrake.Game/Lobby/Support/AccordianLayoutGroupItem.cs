namespace Pendrake.Game.Lobby.Support;

/// <summary>One entry of an <see cref="AccordianLayoutGroup"/>: a heading that is always seen, and content that unfolds.</summary>
public sealed partial class AccordianLayoutGroupItem : Component
{
    public const float ANIMATION_OPEN_SECONDS = 0.25f;
    public const float ARROW_ROTATE_SECONDS = 0.25f;

    /// <summary>Pointing along the heading, as the arrow stands while the entry is folded.</summary>
    const float FoldedArrowDegrees = 90;

    Tween? sizeTween;
    Tween? rotationTween;
    Tween? fadeTween;

    public AccordianLayoutGroup group { get; init; } = null!;

    /// <summary>The content below the heading, which fades in as the entry unfolds.</summary>
    public CanvasGroup fadeGroup { get; init; } = null!;

    public Node arrow { get; init; } = null!;

    public int _itemIndex { get; init; }
    public float _closedHeight { get; init; } = 95;
    public float _openHeight { get; init; }

    /// <summary>The answer shown when the entry is open.</summary>
    public Label content { get; init; } = null!;

    /// <summary>The support centre that the entry stands in, whose contact step its need-help button runs.</summary>
    public SupportCenterPopup? supportCenter { get; set; }

    public bool isOpen => group.openEntry == this;

    /// <summary>Unfolding is choosing the question, so the centre writes its answer.</summary>
    public void onClick()
    {
        group.openByIndex(_itemIndex);
        if (isOpen)
            supportCenter?.onDropdownValueChanged(_itemIndex + 1);
    }

    public void onNeedHelpClick() => supportCenter?.onSupportMessageClick();

    internal void unfold() => Animate(_openHeight, 0, 1);

    internal void fold() => Animate(_closedHeight, FoldedArrowDegrees, 0);

    protected override void OnCreated()
    {
        Node.Height = _closedHeight;
        arrow.Rotation = FoldedArrowDegrees;
        fadeGroup.Alpha = 0;
    }

    void Animate(float height, float arrowDegrees, float alpha)
    {
        sizeTween?.Cancel();
        rotationTween?.Cancel();
        fadeTween?.Cancel();
        sizeTween = Tween.Value(this, Node.Height, height, ANIMATION_OPEN_SECONDS, value => Node.Height = value)
            .Ease(Easing.OutQuad);
        rotationTween = Tween.Rotate(arrow, arrowDegrees, ARROW_ROTATE_SECONDS).Ease(Easing.OutQuad);
        fadeTween = fadeGroup.fadeTo(alpha, ANIMATION_OPEN_SECONDS);
    }
}
