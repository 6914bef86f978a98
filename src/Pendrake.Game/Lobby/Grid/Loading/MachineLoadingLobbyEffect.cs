/*
 * Animates a copy of the card's art over the lobby. StartAnimation places it exactly over the
 * target card, fades it in and flies it to the world origin, where it stays until FinishAnimation
 * enlarges it, fades it out and hides the node. The card size given at the start is remembered,
 * because it decides where the finish heads.
 */
namespace Pendrake.Game.Lobby.Grid.Loading;

/// <summary>Flies a card's art to the middle of the screen while its machine loads, and blows it up at the end.</summary>
public sealed partial class MachineLoadingLobbyEffect : Component
{
    const float FadeInSeconds = 0.25f;
    const float FlightDelay = 0.5f;
    const float FlightSeconds = 0.5f;
    const float DipSeconds = 0.3f;
    const float SwellSeconds = 0.2f;
    const float FadeOutSeconds = 0.45f;
    const float GrowSeconds = 0.5f;
    const float GrownScale = 5;
    const float HideDelay = 1;

    CanvasGroup _canvasGroup = null!;
    Image _machineImage = null!;
    Node _machineImageTransform = null!;
    Vector2 _smallMachineGrowPosition;
    Vector2 _tallMachineGrowPosition;
    bool _smallCard;

    public void StartAnimation(Sprite? sprite, Node target, bool smallCard)
    {
        // Also cancels the delayed hide of an earlier finish, which would otherwise switch off the
        // new flight.
        StopAnimation();
        _smallCard = smallCard;
        _canvasGroup.Alpha = 0;
        Show(true);
        (_machineImage.Sprite, _machineImage.Enabled) = (sprite, sprite is not null);
        var image = _machineImageTransform.Scaled(1);
        // Dividing by the world scale turns world size into local size: 300 world units at a scale
        // of 0.5 need a local size of 600.
        image.Size = target.WorldBounds.Size / Node.WorldMatrix.M11;
        image.WorldPosition = target.WorldBounds.Centre;

        var (dip, swell) = smallCard ? (0.95f, 1.35f) : (0.9f, 1f);
        Tween.Alpha(_canvasGroup, 1, FadeInSeconds);
        Tween.MoveInWorld(image, Vector2.Zero, FlightSeconds).Delay(FlightDelay).Ease(Easing.InSine);
        // The dip starts with the flight, and the swell follows it: 0.3 + 0.2 seconds end together
        // with the 0.5 second flight.
        Tween.Scale(image, dip, DipSeconds).Delay(FlightDelay).Ease(Easing.OutQuad)
            .OnComplete(() => Tween.Scale(image, swell, SwellSeconds).Ease(Easing.InQuad));
    }

    public void FinishAnimation()
    {
        StopAnimation();
        Tween.Alpha(_canvasGroup, 0, FadeOutSeconds);
        Tween.Scale(_machineImageTransform, GrownScale, GrowSeconds);
        Tween.MoveInWorld(_machineImageTransform, _smallCard ? _smallMachineGrowPosition : _tallMachineGrowPosition, GrowSeconds);
        // One second outlasts both the 0.45 second fade and the 0.5 second growth, so neither is
        // cut short.
        Tween.After(this, HideDelay, () => Show(false));
    }

    public void Show(bool shouldShow) => Node.Active = shouldShow;

    protected override void OnCreated() => Show(false);

    void StopAnimation()
    {
        Tween.CancelAll(this);
        Tween.CancelAll(_machineImageTransform);
    }
}
