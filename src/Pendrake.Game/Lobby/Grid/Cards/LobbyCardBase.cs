/*
 * Runs the life of a pooled card and its reaction to the pointer. A card is given its loader,
 * scroll view and pool by init, then initParticles picks the particle set for its size, and reset
 * clears it for the next use. The play methods act on the picked set and do nothing while there is
 * none. Tween ids are kept so that a new fade, delay or scaling replaces the one before it.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>What all cards of the wall share: art, lock badges, particles, the expired overlay and press feedback.</summary>
/// <remarks>A drag that starts on a card goes to the wall's scroll view, and is then no tap.</remarks>
public abstract partial class LobbyCardBase : PoolableObject, IPressHandler, IHoverHandler
{
    /// <summary>Between a card's art and the edge of its cell.</summary>
    internal const float Margin = 14;

    /// <summary>The side of the cell for which particle sets are made.</summary>
    internal const float ParticleCell = 475;

    const float PressedScale = 0.95f;
    const float HoveredScale = 1.03f;
    const float ScaleSeconds = 0.125f;
    const float ExpiredFadeSeconds = 0.5f;
    const string TierCaption = "<b><color=#D2D2D2><size=60%>UNLOCK AT VIP</color></size></b>\n";

    int _particleTweenId;
    int scaleTweenId;
    int expiredTweenId;
    bool _expiredClicked;
    bool hovered;

    /// <summary>
    /// Starts as a blank context, which reports level 0 and no lock, so it can be read before a
    /// card is bound.
    /// </summary>
    public LobbyCardContext lobbyCardContext { get; set; } = new();
    public LobbyCardLoader lobbyCardLoader { get; private set; } = null!;
    public Node rect => Node;

    protected Image _lobbyCardImage { get; set; } = null!;
    protected CanvasGroup _expiredCanvasGroup { get; set; } = null!;
    protected RequirementContainer _levelRequirementContainer { get; set; } = null!;
    protected RequirementContainer _tierRequirementContainer { get; set; } = null!;
    protected LobbyCardParticleEffects _smallCardEffects { get; set; } = null!;
    protected LobbyCardParticleEffects _tallCardEffects { get; set; } = null!;
    protected LobbyCardParticleEffects? _currentCardEffects { get; private set; }
    protected ScrollView _parentScrollRect { get; private set; } = null!;

    /// <summary>A lock message is flipping or showing.</summary>
    protected bool _animating { get; set; }

    public override void reset()
    {
        HideExpiredMessage();
        // Clearing _expiredClicked lets the card ask for a refresh again in its next use.
        _expiredClicked = _animating = hovered = false;
        Node.Active = false;
        _lobbyCardImage.Sprite = null;
        _lobbyCardImage.Enabled = false;
        resetParticles();
        _smallCardEffects.Node.Active = _tallCardEffects.Node.Active = false;
        // From here until the next initParticles, the play methods have no set to act on.
        _currentCardEffects = null;
        // A delay left running could play its effect on whatever the card shows next.
        Tween.Cancel(_particleTweenId);
        Tween.Cancel(scaleTweenId);
        base.reset();
    }

    public virtual void init(LobbyCardLoader loader, ScrollView parentScrollRect, ObjectPool cardPool) =>
        (lobbyCardLoader, _parentScrollRect, objectPool) = (loader, parentScrollRect, cardPool);

    /// <summary>
    /// Needs the loader that init stores, because the card size comes from it.
    /// </summary>
    public virtual void initParticles(Vector2 size)
    {
        var small = lobbyCardLoader.cardSize == LobbyCardLoader.CardSize.SMALL;
        _currentCardEffects = small ? _smallCardEffects : _tallCardEffects;
        (_smallCardEffects.Node.Active, _tallCardEffects.Node.Active) = (small, !small);
        // A small card of 380 by 475 gets a scale of 0.8 by 1. The tall set is already built
        // several rows high, so its height is first divided by the rows; without that it would be
        // stretched by them twice.
        _currentCardEffects.Node.Scale = new Vector2(size.X, small ? size.Y : size.Y / LobbyCardLayoutGroup.ROWS) / ParticleCell;
    }

    public virtual void onExpiredClicked()
    {
        if (_expiredClicked)
            return;
        // Further taps are ignored until reset, so one expiry asks for one refresh.
        _expiredClicked = true;
        MainLobby.instance.refreshLobby();
    }

    public virtual void showExpiredMessage()
    {
        // The node is switched on first, since HideExpiredMessage leaves it inactive; the fade
        // then starts from alpha 0.
        _expiredCanvasGroup.Node.Active = true;
        Tween.Cancel(expiredTweenId);
        expiredTweenId = Tween.Alpha(_expiredCanvasGroup, 1, ExpiredFadeSeconds).Ease(Easing.OutQuad).Id;
    }

    /// <summary>
    /// Goes back to 1.03 if the pointer is still over the card, otherwise to 1.
    /// </summary>
    public virtual void OnPointerUp(Pointer pointer) => ScaleTo(hovered ? HoveredScale : 1);

    public virtual void onClick() { }

    public virtual void OnPointerDown(Pointer pointer)
    {
        // A press halts a wall that is still gliding.
        _parentScrollRect.StopMovement();
        ScaleTo(PressedScale);
        playTouchParticles();
    }

    public virtual void OnPointerEnter(Pointer pointer)
    {
        hovered = true;
        ScaleTo(HoveredScale);
    }

    public void OnPointerExit(Pointer pointer)
    {
        hovered = false;
        ScaleTo(1);
    }

    public virtual void playPassiveParticles(float delay)
    {
        Tween.Cancel(_particleTweenId);
        // The set is looked up when the delay ends, so a card that was reset meanwhile plays
        // nothing.
        _particleTweenId = Tween.After(this, delay, () => _currentCardEffects?.playPassiveParticles()).Id;
    }

    public virtual void playTouchParticles() => _currentCardEffects?.playTouchParticles();

    public virtual void playUnlockEffect() => _currentCardEffects?.playUnlockEffect();

    public virtual void playPromoEffect() => _currentCardEffects?.playPromoEffect();

    public virtual void resetParticles()
    {
        _smallCardEffects.resetParticles();
        _tallCardEffects.resetParticles();
    }

    public void showUnlockView(bool show) => _currentCardEffects?.showUnlockView(show);

    public void setLevelLockContainer(bool show)
    {
        if (show)
            _levelRequirementContainer.showContainer($"{lobbyCardContext.unlockLevel}", null);
        else
            _levelRequirementContainer.hideContainer();
    }

    public void setTierLockContainer(bool show)
    {
        if (!show)
        {
            _tierRequirementContainer.hideContainer();
            return;
        }
        var tier = VipManager.instance.GetVIPTierContext(lobbyCardContext.unlockTier);
        // The caption ends in a line break, so a tier named Gold reads "UNLOCK AT VIP" in small
        // type with "GOLD" below. The simplified display shows the name alone.
        var caption = _tierRequirementContainer.ShowSimplifiedDisplay ? "" : TierCaption;
        _tierRequirementContainer.showContainer(caption + tier.DisplayName.ToUpperInvariant(), tier.Icon);
    }

    protected void HideExpiredMessage()
    {
        // Must come before the alpha is set, or a fade still running would raise it again.
        Tween.Cancel(expiredTweenId);
        (_expiredCanvasGroup.Alpha, _expiredCanvasGroup.Node.Active) = (0, false);
    }

    void ScaleTo(float scale)
    {
        // Press, release and hover can follow each other within the 0.125 seconds, and two tweens
        // would pull the scale different ways.
        Tween.Cancel(scaleTweenId);
        scaleTweenId = Tween.Scale(this, scale, ScaleSeconds).Ease(Easing.OutQuad).Id;
    }
}
