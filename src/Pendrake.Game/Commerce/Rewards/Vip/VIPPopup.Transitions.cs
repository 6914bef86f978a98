/*
 * Animates the VIP popup from one state to the next. PlayTransition looks at _lastState and _state
 * together, so both must be set before the call, and starts the fades and flips for that pair.
 * Where one movement must wait for another, it is passed on as the completion of the first.
 * initialize hides the panels and the corner card, to give the first transition a known start.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

public sealed partial class VIPPopup
{
    const float _panelFadeTweenTime = 0.2f;
    const float _panelFlipTweenTime = 0.2f;
    const float _memberCardFlipTweenTime = 0.2f;
    const float _cornerCardFlipTwenTime = 0.45f;
    const int _cornerFlipExtraRotations = 1;
    const float ScaleBeforeGrowing = 0.6f;
    const string CardIdle = "VIPidle";
    const string CardStill = "empty";

    readonly CanvasGroup _purchaseCanvasGroup = new();
    readonly CanvasGroup _statusCanvasGroup = new();
    readonly CanvasGroup _newTierCanvasGroup = new();
    readonly CanvasGroup _sunburstCanvasGroup = new();
    ClipPlayer _memberCardAnimator = null!;
    Node _memberCardTransform = null!;
    Node _memberCardReferenceFlat = null!;
    Node _memberCardReferenceFlippedUp = null!;
    Node _cornerCardReferenceFlat = null!;
    Node _cornerCardReferenceFlippedUp = null!;

    /// <summary>How wide something looks, as a share of its width, when it has turned about its upright axis.</summary>
    static float WidthAfter(float quarterTurns) => MathF.Abs(MathF.Cos(quarterTurns * MathF.PI / 2));

    /// <summary>
    /// Coming in, the panel grows from 0.6 to full size as its alpha rises from 0; going out, both
    /// run to 0 from where they stand.
    /// </summary>
    static void Fade(CanvasGroup panel, bool fadeIn)
    {
        (panel.Node.Active, panel.Interactable) = (true, false);
        if (fadeIn)
            (panel.Node.UniformScale, panel.Alpha) = (ScaleBeforeGrowing, 0);
        Tween.Alpha(panel, fadeIn ? 1 : 0, _panelFadeTweenTime);
        Tween.Scale(panel, fadeIn ? 1 : 0, _panelFadeTweenTime).Ease(Easing.InOutBack);
        // Fires halfway, after 0.1 seconds: a panel coming in takes input while it still grows,
        // and one going out is switched off before its tweens end.
        Utils.setTimeout(panel, _panelFadeTweenTime / 2, () => (panel.Node.Active, panel.Interactable) = (fadeIn, true));
    }

    /// <summary>
    /// Turns a panel by a quarter, faked by its width. Flipping in starts at WidthAfter(1), which
    /// is 0, and ends at WidthAfter(0), which is 1; flipping out runs the other way.
    /// </summary>
    static void Flip(CanvasGroup panel, bool flipIn, Action? then = null)
    {
        void Turn(float progress) => panel.Node.Scale = new Vector2(WidthAfter(flipIn ? 1 - progress : progress), 1);
        // A fade still running on the panel would otherwise go on changing the alpha that is set
        // here.
        Tween.CancelAll(panel);
        (panel.Node.Active, panel.Alpha, panel.Interactable) = (true, 1, false);
        // Sets the first pose at once, so a panel flipping in is not seen at its old width before
        // the tween's first step.
        Turn(0);
        Tween.Value(panel, 0, 1, _panelFlipTweenTime, Turn).OnComplete(() =>
        {
            (panel.Node.Active, panel.Interactable) = (flipIn, true);
            then?.Invoke();
        });
    }

    /// <summary>Carries a card between where it lies flat and where it stands edge-on, out of sight.</summary>
    static void FlipCard(Node card, Node flat, Node flippedUp, bool up, float seconds, int extraRotations, Action? then)
    {
        void Pose(float raised)
        {
            card.Position = Vector2.Lerp(flat.Position, flippedUp.Position, raised);
            // The count of quarter turns is odd, so a raised card ends edge-on. With one extra
            // rotation it makes three: the width is 0 at a third of the way, 1 at two thirds and 0
            // at the end.
            var width = WidthAfter(raised * (2 * extraRotations + 1));
            card.Scale = Vector2.Lerp(flat.Scale, flippedUp.Scale, raised) * new Vector2(width, 1);
        }
        card.Active = true;
        Pose(up ? 0 : 1);
        Tween.Value(card, up ? 0 : 1, up ? 1 : 0, seconds, Pose).OnComplete(() =>
        {
            // A raised card has no width left and is switched off; a lowered one stays in view.
            card.Active = !up;
            then?.Invoke();
        });
    }

    void initialize()
    {
        // The scale goes back to 1 because a fade out drives it towards 0, and Flip sets the scale
        // only on its own panel.
        foreach (var panel in (CanvasGroup[])[_purchaseCanvasGroup, _statusCanvasGroup, _newTierCanvasGroup])
            (panel.Node.Active, panel.Node.UniformScale, panel.Interactable, panel.Alpha) = (false, 1, false, 0);
        cornerCard.Node.Active = false;
        _memberCardAnimator.Play(CardIdle, loop: true);
    }

    void PlayTransition()
    {
        // A pair that is not listed plays nothing. The new tier fades in whatever state came
        // before.
        switch (_lastState, _state)
        {
            case (VIPPopupState.NONE, VIPPopupState.PURCHASE):
                Fade(_purchaseCanvasGroup, fadeIn: true);
                break;
            case (VIPPopupState.STATUS, VIPPopupState.PURCHASE):
                // Runs in three steps: the status panel folds away, the member card comes down,
                // and only then do the rays return.
                Flip(_statusCanvasGroup, flipIn: false, () => FlipMemberCard(up: false, () => FadeSunburst(1)));
                break;
            case (VIPPopupState.NONE, VIPPopupState.STATUS):
                FlipCornerCard(up: true, FlipStatusIn);
                break;
            case (VIPPopupState.PURCHASE, VIPPopupState.STATUS):
                // The rays fade during the card's turn and are gone halfway through, after 0.1 of
                // its 0.2 seconds.
                FlipMemberCard(up: true, FlipStatusIn);
                FadeSunburst(0);
                break;
            case (VIPPopupState.NEW_TIER, VIPPopupState.STATUS):
                Flip(_newTierCanvasGroup, flipIn: false, FlipStatusIn);
                break;
            case (_, VIPPopupState.NEW_TIER):
                Fade(_newTierCanvasGroup, fadeIn: true);
                break;
            case (VIPPopupState.STATUS, VIPPopupState.NONE):
                // The corner card comes down last and stays lying in its corner.
                Flip(_statusCanvasGroup, flipIn: false, () => FlipCornerCard(up: false));
                break;
            case (VIPPopupState.PURCHASE, VIPPopupState.NONE):
                Fade(_purchaseCanvasGroup, fadeIn: false);
                break;
        }
    }

    void FlipStatusIn() => Flip(_statusCanvasGroup, flipIn: true);

    void FadeSunburst(float alpha) => Tween.Alpha(_sunburstCanvasGroup, alpha, _memberCardFlipTweenTime / 2);

    void FlipMemberCard(bool up, Action then)
    {
        _memberCardAnimator.Play(up ? CardStill : CardIdle, loop: !up);
        _purchaseCanvasGroup.Interactable = false;
        FlipCard(
            _memberCardTransform, _memberCardReferenceFlat, _memberCardReferenceFlippedUp,
            up, _memberCardFlipTweenTime, extraRotations: 0, () =>
            {
                // After the card has gone up, the purchase panel stays active with its input off,
                // so the way back only has to lower the card. Input returns before the next step
                // runs.
                _purchaseCanvasGroup.Interactable = !up;
                then();
            });
    }

    void FlipCornerCard(bool up, Action? then = null) => FlipCard(
        cornerCard.Node, _cornerCardReferenceFlat, _cornerCardReferenceFlippedUp,
        up, _cornerCardFlipTwenTime, _cornerFlipExtraRotations, then);
}
