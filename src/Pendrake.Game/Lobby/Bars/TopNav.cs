namespace Pendrake.Game.Lobby.Bars;

/// <summary>The bar above the lobby and the machines: the way back, the level, and the balance that coins fly to.</summary>
public sealed partial class TopNav : NavBar
{
    static readonly WorldLocal<TopNav?> Current = new();

    Node _lobbyButton = null!;
    Node _vipButton = null!;
    ParticlePlosions _plosions = null!;
    MachineLoadingLobbyEffect _machineLoadingEffect = null!;

    /// <summary>Lifts the balance out of a popup's shade while coins fly to it.</summary>
    internal Canvas balanceCanvas = null!;

    int _balanceLoweringTween = -1;

    public static TopNav? Instance => Current.Value.Exists() ? Current.Value : null;

    public LevelDisplay levelDisplay { get; private set; } = null!;

    protected override float HiddenY => 300;

    /// <summary>During a spin this only halts the auto-spin.</summary>
    public void onLobbyButtonClicked() => SlotGame.instance.onCloseButtonClick();

    public void ShowCoinPlosion(IElement positionTransform_, ulong inputAmount_, bool playSound_ = true)
    {
        balanceCanvas.SortOrder = Layer.FlyingCoins - 1;
        var coins = CoinsInBurst(inputAmount_).Large;
        _plosions.ShowCoinPlosion(positionTransform_, coins);
        // Once the last coin has landed the balance goes back under a popup that stays open, such as the event hub.
        Tween.Cancel(_balanceLoweringTween);
        _balanceLoweringTween = Tween.After(this, ParticlePlosions.FlightSeconds(coins), () => balanceCanvas.SortOrder = Canvas.InPlace).Id;
        if (playSound_)
            SoundManager.instance.playLobbySound(LobbySound.COLLECT_COINS);
    }

    public void ShowCoinPlosionSmall(IElement positionTransform_, ulong inputAmount_) =>
        _plosions.ShowCoinPlosionSmall(positionTransform_, CoinsInBurst(inputAmount_).Small);

    public void ShowMachineLoading(Sprite? machineSprite_, Node targetPos_, bool smallCard_) =>
        _machineLoadingEffect.StartAnimation(machineSprite_, targetPos_, smallCard_);

    public void HideMachineLoading() => _machineLoadingEffect.FinishAnimation();

    /// <summary>How many coins fly for an amount.</summary>
    public static (ulong Large, ulong Small) CoinsInBurst(ulong amount) => amount switch
    {
        >= 10_000 => (40, 8),
        >= 5_000 => (30, 7),
        >= 2_500 => (20, 6),
        >= 1_250 => (10, 5),
        >= 1_000 => (10, 4),
        >= 500 => (amount / 100 + 1, 4),
        _ => (amount / 100 + 1, amount / 250 + 1),
    };

    protected override void OnCreated() => Current.Value = this;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, _ => balanceCanvas.SortOrder = Canvas.InPlace);
    }

    protected override void OnStateChanged(GameState oldState, GameState newState)
    {
        if (newState is not (GameState.IN_GAME or GameState.MAIN_LOBBY))
            return;
        var inMachine = newState == GameState.IN_GAME;
        (_lobbyButton.Active, _vipButton.Active) = (inMachine, !inMachine);
        if (!inMachine)
        {
            _machineLoadingEffect.Show(false);
            return;
        }
        show(true);
        HideMachineLoading();
    }

    /// <summary>The popups that pay coins keep the balance in sight.</summary>
    protected override bool StaysInFor(PopupId id) => id
        is PopupId.REWARDS or PopupId.DAILY_BONUS or PopupId.TIMED_CHALLENGE_REWARDS or PopupId.TOURNAMENT_REWARD
        or PopupId.PROGRESSIVE_JACKPOT_REWARD or PopupId.DAILY_BONUS_OLD or PopupId.GOALS_DISPLAY
        or PopupId.CHEST_AWARDED or PopupId.NEWUI_PROMO or PopupId.EVENT;
}
