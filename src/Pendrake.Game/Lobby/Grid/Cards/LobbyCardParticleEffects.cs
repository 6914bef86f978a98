/*
 * Switches a card's lights and bursts on and off and runs the unlock overlay. init clears what an
 * earlier use left, sets the lights and shows or hides the overlay; playUnlockEffect then springs
 * the padlock and fades the overlay away. Because sets are reused, showUnlockView cancels a
 * running fade before it sets a new state.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>The lights and bursts of a card of one size, and the overlay that covers it until it is unlocked.</summary>
/// <remarks>Each effect plays from its start when its node is switched on.</remarks>
public sealed partial class LobbyCardParticleEffects : Component
{
    const float PromoSeconds = 3;
    const float OverlayFadeDelay = 1;
    const float OverlayFadeSeconds = 0.5f;

    Node _touchParticles = null!;
    Node _passiveParticles = null!;
    Node _passiveParticlesSlotsLights = null!;
    List<Node> _passiveParticlesReelsLights = [];
    Node _passiveParticlesButtonLights = null!;
    Node _topLightParticles = null!;
    Node _unlockParticles = null!;
    Node _promoEffect = null!;
    CanvasGroup _unlockCanvasGroup = null!;

    public void init(bool unlocking, int reels)
    {
        // Has to come first, because it also turns all reel lights off.
        resetParticles();
        initReelParticles(reels);
        _topLightParticles.Active = !unlocking;
        showUnlockView(unlocking);
    }

    public void initReelParticles(int reels)
    {
        // With 3 reels the lights 0 to 2 are on; 0 turns all off, and more than 5 lights no more
        // than the five there are.
        foreach (var (i, light) in _passiveParticlesReelsLights.Index())
            light.Active = i < reels;
    }

    public void setButtonParticles(bool on) => _passiveParticlesButtonLights.Active = on;

    public void setSlotsParticles(bool on) => _passiveParticlesSlotsLights.Active = _topLightParticles.Active = on;

    public void showUnlockView(bool show)
    {
        _unlockParticles.Active = false;
        cancelUnlockTweens();
        (_unlockCanvasGroup.Alpha, _unlockCanvasGroup.Node.Active) = (show ? 1 : 0, show);
        ShutPadlock();
    }

    public void playTouchParticles() => Restart(_touchParticles);

    public void playPassiveParticles()
    {
        Restart(_passiveParticles);
        SweepSheen();
    }

    public void playUnlockEffect()
    {
        _unlockParticles.Active = true;
        SpringPadlock();
        // The overlay holds for a second while the padlock springs and the burst plays, and is
        // clear after 1.5 seconds.
        Tween.Alpha(_unlockCanvasGroup, 0, OverlayFadeSeconds).Delay(OverlayFadeDelay);
    }

    public void playPromoEffect()
    {
        _promoEffect.Active = true;
        Tween.After(this, PromoSeconds, () => _promoEffect.Active = false);
    }

    public void resetParticles()
    {
        // The promo effect is not touched here; its own timer ends it.
        _touchParticles.Active = _passiveParticles.Active = _unlockParticles.Active = false;
        initReelParticles(0);
    }

    /// <summary>Keeps the fade of one unlock from uncovering the next, since cards are reused.</summary>
    public void cancelUnlockTweens() => Tween.CancelAll(_unlockCanvasGroup);

    static void Restart(Node effect)
    {
        // An effect starts when its node is switched on, so one that is already on must first go
        // off to play again.
        effect.Active = false;
        effect.Active = true;
    }
}
