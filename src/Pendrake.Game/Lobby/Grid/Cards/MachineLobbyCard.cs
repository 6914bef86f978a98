/*
 * Binds a pooled card to a machine and keeps its look in step with that machine. init clears what
 * the last machine left and schedules a bind; bindUI works out locks, badges, buttons and
 * particles, asks for missing art and fades the card in. OnUpdate binds again while art is missing
 * and drives the jackpot, and reset stops what is pending before the card is reused. Art arrives
 * by callback, so _machineIconGuid marks which binding asked for it.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>A machine's card: it shows the art and what stands between the player and the machine, and opens it.</summary>
public sealed partial class MachineLobbyCard : LobbyCardBase
{
    public const float BIND_DELAY_SECONDS = 0.4f;

    const float FadeSeconds = 0.25f;

    CanvasGroup _canvasGroup = null!;
    CanvasGroup _ghostImage = null!;
    Label ghostName = null!;
    Node lockShade = null!;
    Node _newBadge = null!;
    Node _downloadIcon = null!;
    Node _comingSoonContainer = null!;
    Guid _machineIconGuid;
    bool _loadingAssets;
    /// <summary>
    /// Result of the last bind. An unlock that still waits for its animation does not count as
    /// locked here.
    /// </summary>
    bool _locked;
    int _bindTweenId;
    int _canvasAlphaTweenId;
    int _ghostAlphaTweenId;

    public MachineContext machineContext { get; private set; } = null!;

    bool HasArt => _lobbyCardImage.Sprite is not null;

    public void init(
        MachineContext machine, LobbyCardLoader loader, ScrollView scrollRect, ObjectPool pool, bool unlocking, Vector2 size)
    {
        (_ghostImage.Alpha, _lobbyCardImage.Sprite, _lobbyCardImage.Enabled) = (1, null, false);
        // A request still open for the last machine no longer counts, so the new machine can ask
        // for its art at once.
        _locked = _loadingAssets = false;
        _machineIconGuid = Guid.NewGuid();
        init(loader, scrollRect, pool);
        machineContext = machine;
        lobbyCardContext = new MachineLobbyCardContext().init(machine);
        Node.Name = ghostName.Text = machine.displayName;
        Node.Active = true;

        // The effect of an unlock may be due before the delayed bind.
        if (unlocking)
            initParticles(unlocking, size);
        Tween.Cancel(_bindTweenId);
        _bindTweenId = Tween.After(this, BIND_DELAY_SECONDS, () =>
        {
            ShowJackpotOfLastSecond();
            // The loader is asked when the delay ends, since an unlock may have begun after init
            // ran.
            if (!unlocking)
                initParticles(loader.unlocking, size);
            bindUI();
        }).Id;
    }

    public void initParticles(bool unlocking, Vector2 size)
    {
        initParticles(size);
        _currentCardEffects?.init(unlocking, machineContext.cardReels);
        setSlotsParticles(!machineContext.isTierLocked);
    }

    public void bindUI()
    {
        // Hidden first, because BindTimer further down may show it again.
        HideExpiredMessage();
        // Art that is there stays, or the card would blink at each bind.
        if (!HasArt)
            RequestArt();

        var (levelLocked, tierLocked) = (machineContext.isLevelLocked, machineContext.isTierLocked);
        // Keeps the level lock and the shade on a machine that is already unlocked, until
        // playUnlockEffect takes them away.
        var awaitsUnlock = MainLobby.instance.delayForUnlockAnimation(machineContext.name);
        _comingSoonContainer.Active = _showingComingSoon = machineContext.expiringContent.isComingSoon;
        _locked = levelLocked || tierLocked || _showingComingSoon;
        // Coming soon outranks both locks, so its tag stands in for their badges.
        setTierLockContainer(tierLocked && !_showingComingSoon);
        setLevelLockContainer((levelLocked || awaitsUnlock) && !_showingComingSoon);
        lockShade.Active = _locked || awaitsUnlock;
        BindTimer();

        _downloadIcon.Active = !_locked && !machineContext.isOnDevice;
        favoriteButton.Active = !_locked && machineContext.isOnDevice;
        bindFavoriteUI(machineContext.isFavorite);
        setButtonParticles(!levelLocked && !tierLocked);
        bindJackpotUI();
        _newBadge.Active = machineContext.isNew;
        FadeTo(_canvasGroup, 1, ref _canvasAlphaTweenId);
    }

    public void setSlotsParticles(bool on) => _currentCardEffects?.setSlotsParticles(on);

    public void setButtonParticles(bool on) => _currentCardEffects?.setButtonParticles(on);

    public override void playUnlockEffect()
    {
        base.playUnlockEffect();
        if (!MainLobby.instance.delayForUnlockAnimation(machineContext.name))
            return;
        // Once off the list, the machine no longer gets its level lock back at the next bind. The
        // shade falls back to _locked, so it stays if, say, a tier lock remains.
        MainLobby.instance.removeMachineForUnlockAnimation(machineContext.name);
        setLevelLockContainer(false);
        lockShade.Active = _locked;
    }

    public override void reset()
    {
        ResetJackpot();
        hideLockedMessage(instant: true);
        // The tweens stop before the alphas are set, or a running fade would overwrite them. The
        // delayed bind must not fire on a card that has been given up.
        foreach (var id in (int[])[_bindTweenId, _ghostAlphaTweenId, _canvasAlphaTweenId])
            Tween.Cancel(id);
        (_canvasGroup.Alpha, _ghostImage.Alpha) = (0, 1);
        _tempUnlockedMachineContext = null;
        _machineIconGuid = Guid.Empty;
        disableTemporaryUnlock();
        base.reset();
    }

    protected override void OnUpdate()
    {
        // A request that ends in a null picture clears the loading flag, so the next update binds
        // and asks again. The same test can bind a new card before the delay in init is over.
        if (!HasArt && !_loadingAssets)
            bindUI();
        OnProgressiveJackpotTimerUpdate();
    }

    /// <summary>
    /// The new id goes back through ref into the caller's field, so each group has one fade at a
    /// time.
    /// </summary>
    static void FadeTo(CanvasGroup group, float alpha, ref int tweenId)
    {
        Tween.Cancel(tweenId);
        tweenId = Tween.Alpha(group, alpha, FadeSeconds).Ease(Easing.OutQuad).Id;
    }

    void RequestArt()
    {
        var request = _machineIconGuid;
        _loadingAssets = true;
        machineContext.getLobbyCardTexture(art =>
        {
            // Late art for an earlier binding is dropped before the flag is touched, since
            // _loadingAssets by then belongs to the newer one.
            if (request != _machineIconGuid || !this.Exists())
                return;
            _loadingAssets = false;
            if (art is null)
                return;
            (_lobbyCardImage.Sprite, _lobbyCardImage.Enabled) = (art, true);
            FadeTo(_ghostImage, 0, ref _ghostAlphaTweenId);
        });
    }
}
