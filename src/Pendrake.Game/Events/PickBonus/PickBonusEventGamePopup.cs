namespace Pendrake.Game.Events.PickBonus;

/// <summary>
/// The pick-three game of a pick-bonus event, over the machine whose spin it interrupted: the player uncovers tiles until one
/// of the four prizes has come up three times, and wins it.
/// </summary>
/// <remarks>
/// Picks, uncovered emblems and lit marks are never taken back, so the popup is destroyed on close and every game starts on a
/// fresh one. It keeps its place through close-all, since the spin waits for it and its win is paid only at its end.
/// </remarks>
public sealed partial class PickBonusEventGamePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.PICK_BONUS_EVENT_GAME, Build)
    {
        destroyOnClose = true,
        ignoreCloseAll = true,
        opener = PopupOpener.Of<Game>(game => open(game.pickContext, game.betAmount, game.onClose)),
        sample = () => new Game(BenchPayload, 25_000, () => { }),
    };

    public enum Prize { MINI, MINOR, MAJOR, GRAND }

    public enum State { NONE = -1, INTRO, PLAYING, GAME_OVER, OUTRO }

    public delegate void PickBonusWin(ulong reward);

    public const int PICKS_REQUIRED = 3;
    public const float GRAND_PRIZE_BACKUP_CHANCE = 0.4f;
    public const float SHOW_LOSERS_DELAY_SECONDS = 0.25f;
    public const float OUTRO_START_DELAY = 2.0f;
    public const float CLOSE_DELAY = 4.0f;

    /// <summary>The emblem of GRAND still comes up, without a weight of its own, at most this many times.</summary>
    const int GrandTeases = PICKS_REQUIRED - 1;

    static readonly int PrizeCount = Enum.GetValues<Prize>().Length;

    const float DarkenerFadeSeconds = 0.5f;
    const float MusicStopDelay = 0.75f;
    const float FirstLoserDelay = 1;
    const float CreditDelay = 1;
    const float WinningDarkenerAlpha = 0.725f;
    const float OutroStepSeconds = 1;
    const float RingSpinSeconds = 2;
    const float RingSpinDegrees = -1080;
    const float WinningEmblemScale = 2;
    const string UnknownMachine = "Unknown - Slot Game was null";

    static readonly WorldLocal<SignalSource<PickBonusWin>> Won = new(() => new());

    readonly List<PickBonusPickerItem> _pickItems = [];
    readonly List<PickBonusPrizeDisplay> _prizeDisplays = [];
    readonly List<Func<Image>> _prizeObjects = [];
    readonly List<Color> _prizeColors = [];
    CanvasGroup _winningDarkener = null!;
    CanvasGroup _winningLayer = null!;
    Image _winningEffectRing = null!;
    Node _winningPrizeSpot = null!;
    Label _winningPrizeText = null!;
    Sprite? _backupPickerSprite;
    CanvasGroup _darkenerCanvasGroup = null!;
    ClipPlayer _introAnimator = null!;
    float _introAnimationTime;
    string _pickBonusEntranceSound = "RewardAppear";
    string _pickBonusBgMusic = "Music_Bonus";
    string _winSound = "win";
    string _bigWinSound = "bigwin";

    PickBonusContext _pickBonusContext = new();
    ulong _currentBet;
    Action? _onClose;
    int _winningPrizeIndex = -1;
    ulong _winningAmount;
    State _state = State.NONE;

    /// <summary>Raised with the coins of a game as they are paid.</summary>
    public static Signal<PickBonusWin> OnPickBonusWin => Won.Value.Signal;

    public PickBonusContext pickBonusContext => _pickBonusContext;
    public IReadOnlyList<Func<Image>> prizeObjects => _prizeObjects;
    public State gameState => _state;
    public ulong currentBet => _currentBet;

    /// <summary>The prize that came up three times, or none yet.</summary>
    public Prize? winningPrize => _winningPrizeIndex < 0 ? null : (Prize)_winningPrizeIndex;

    /// <summary>What the game pays, known from the third pick of its prize on.</summary>
    public ulong winningAmount => _winningAmount;

    public IReadOnlyList<PickBonusPickerItem> pickItems => _pickItems;
    public IReadOnlyList<PickBonusPrizeDisplay> prizeDisplays => _prizeDisplays;

    public static void open(PickBonusContext pickContext, ulong betAmount, Action onClose) =>
        PopupManager.instance.openPopup<PickBonusEventGamePopup>(
            PopupId.PICK_BONUS_EVENT_GAME, popup => popup.init(pickContext, betAmount, onClose));

    public void init(PickBonusContext pickContext, ulong betAmount, Action onClose)
    {
        (_pickBonusContext, _currentBet, _onClose) = (pickContext, betAmount, onClose);
        foreach (var display in _prizeDisplays)
            display.init();
        pickContext.getIconTexture(icon =>
        {
            if (!this.Exists())
                return;
            foreach (var item in _pickItems)
                item.init(icon ?? _backupPickerSprite);
        });
        switchState(State.INTRO);
    }

    /// <summary>Ends the game's screen: the popup hides, the spin goes on, and the popup closes.</summary>
    /// <remarks>The spin's step is forgotten before it runs, so that no later close can run it a second time.</remarks>
    public override void close() => hideThenClose(() => Utils.runOnce(ref _onClose));

    /// <summary>A tap on a tile, which the tile has marked picked.</summary>
    public void pickItem(PickBonusPickerItem item)
    {
        var prize = ChoosePrize();
        item.bindPrize(_prizeObjects[(int)prize], winner: true);
        SoundManager.instance.playMachineSound(prize is Prize.MINI or Prize.MINOR ? _winSound : _bigWinSound);
        var display = _prizeDisplays[(int)prize];
        display.increasePicks();
        if (display.picks < PICKS_REQUIRED)
            return;
        _winningPrizeIndex = (int)prize;
        _winningAmount = WinOf(prize);
        switchState(State.GAME_OVER);
    }

    /// <summary>What a prize pays at the game's bet: GRAND the jackpot of the moment, the others a share of the bet.</summary>
    public ulong WinOf(Prize prize) => prize == Prize.GRAND
        ? _pickBonusContext.getJackpotAmountByBet(_currentBet, PickBonusContext.currentNormalizedProgress)
        : SmallPrize(_pickBonusContext, prize, _currentBet);

    /// <summary>The multiplier times the bet in single precision, truncated towards zero.</summary>
    public static ulong SmallPrize(PickBonusContext pickContext, Prize prize, ulong bet)
    {
        var amount = pickContext.prizeMultipliers.ElementAtOrDefault((int)prize) * (float)bet;
        return amount >= ulong.MaxValue ? ulong.MaxValue : amount > 0 ? (ulong)amount : 0;
    }

    /// <summary>Whether the tiles take taps.</summary>
    internal bool acceptsPicks => _state == State.PLAYING;

    Prize ChoosePrize()
    {
        var grandWeight = _pickBonusContext.prizeWeights.ElementAtOrDefault((int)Prize.GRAND);
        if (Math.Abs(grandWeight) < float.Epsilon * 8 && Utils.weightedSucess(GRAND_PRIZE_BACKUP_CHANCE)
            && _prizeDisplays[(int)Prize.GRAND].picks < GrandTeases)
            return Prize.GRAND;
        // Weights past the four prizes name no prize, and are not drawn.
        return (Prize)Utils.weightedRandomIndex(_pickBonusContext.prizeWeights.Take(PrizeCount).ToList());
    }

    void switchState(State next)
    {
        _state = next;
        switch (next)
        {
            case State.INTRO:
                PlayIntro();
                break;
            case State.PLAYING:
                SoundManager.instance.playMachineSoundLooped(_pickBonusBgMusic);
                break;
            case State.GAME_OVER:
                Utils.setTimeout(this, MusicStopDelay, () =>
                {
                    SoundManager.instance.stopSoundLoop(_pickBonusBgMusic);
                    SoundManager.instance.playMachineSound("RewardSummaryDialog");
                });
                RevealLosers(() => switchState(State.OUTRO));
                break;
            case State.OUTRO:
                SoundManager.instance.playMachineSound(_pickBonusEntranceSound);
                PlayOutro();
                Utils.setTimeout(this, CreditDelay, applyReward);
                Utils.setTimeout(this, CLOSE_DELAY, close);
                break;
        }
    }

    void PlayIntro()
    {
        SoundManager.instance.playMachineSound(_pickBonusEntranceSound);
        _introAnimator.Node.Active = true;
        _introAnimator.Play("intro");
        _darkenerCanvasGroup.Alpha = 0;
        Tween.Alpha(_darkenerCanvasGroup, 1, DarkenerFadeSeconds);
        Utils.setTimeout(this, _introAnimationTime, () => show(true, () => switchState(State.PLAYING)));
    }

    /// <summary>
    /// The untapped tiles, in board order, each take one of the emblems not yet uncovered, a quarter of a second apart; the
    /// outro follows two seconds after the last.
    /// </summary>
    void RevealLosers(Action onDone)
    {
        var pool = _prizeDisplays
            .SelectMany(display => Enumerable.Repeat(display.prizeType, PICKS_REQUIRED - display.picks)).ToList();
        var untapped = _pickItems.Where(item => !item.picked).ToList();
        for (var j = 0; j < untapped.Count; j++)
        {
            var tile = untapped[j];
            var last = j == untapped.Count - 1;
            Utils.setTimeout(this, FirstLoserDelay + SHOW_LOSERS_DELAY_SECONDS * j, () =>
            {
                if (pool.Count > 0)
                {
                    var index = Rng.Range(0, pool.Count);
                    tile.bindPrize(_prizeObjects[(int)pool[index]], winner: false);
                    pool.RemoveAt(index);
                }
                if (last)
                    Utils.setTimeout(this, OUTRO_START_DELAY, onDone);
            });
        }
        if (untapped.Count == 0)
            Utils.setTimeout(this, FirstLoserDelay + OUTRO_START_DELAY, onDone);
    }

    void PlayOutro()
    {
        var prize = (Prize)_winningPrizeIndex;
        var color = _prizeColors[_winningPrizeIndex];
        _winningLayer.Node.Active = true;
        _winningDarkener.Alpha = 0;
        Tween.Alpha(_winningDarkener, WinningDarkenerAlpha, DarkenerFadeSeconds).Ease(Easing.OutQuad);

        var emblem = _prizeObjects[_winningPrizeIndex]().Under(_winningPrizeSpot).At();
        emblem.Node.UniformScale = 0;
        Tween.Scale(emblem, WinningEmblemScale, OutroStepSeconds).Ease(Easing.OutQuad);
        _winningPrizeText.Text = $" {prize} PRIZE\n<color=white>{_winningAmount:n0}</color>";

        var ring = _winningEffectRing;
        ring.Node.UniformScale = 0;
        ring.Node.Rotation = 0;
        ring.Color = Color.White;
        ring.Alpha = 1;
        Tween.Tint(ring, color, OutroStepSeconds).Ease(Easing.OutQuad);
        Tween.Alpha(ring, 0, OutroStepSeconds).Delay(OutroStepSeconds + OutroStepSeconds).Ease(Easing.OutQuad);
        Tween.Scale(ring, 1, OutroStepSeconds).Ease(Easing.OutQuad);
        Tween.Rotate(ring, RingSpinDegrees, RingSpinSeconds).Ease(Easing.OutQuad);
    }

    protected override void OnHideStarted()
    {
        Tween.Alpha(_darkenerCanvasGroup, 0, AnimationSeconds);
        Tween.Alpha(_winningLayer, 0, AnimationSeconds);
    }

    /// <summary>Pays the win: coins, a save, the win's signal, telemetry and the burst of coins to the balance.</summary>
    void applyReward()
    {
        var player = UserInfo.instance;
        // A jackpot as large as coins can hold fills the balance rather than wrapping it round to nearly nothing.
        player.Coins = ulong.MaxValue - player.Coins < _winningAmount ? ulong.MaxValue : player.Coins + _winningAmount;
        player.save(force: false);
        var machine = SlotGame.existing?.CurrentMachineContext?.displayName ?? UnknownMachine;
        Won.Value.Listeners?.Invoke(_winningAmount);
        EventLogger.existing?.logPickBonusWin(machine, _winningAmount);
        TopNav.Instance?.ShowCoinPlosion(_winningEffectRing, _winningAmount);
    }

    /// <summary>The game that the bench shows, with a prize for each of the four.</summary>
    static PickBonusContext BenchPayload => new()
    {
        minBaseValue = 100, maxBaseValue = 300, hitRate = 1,
        prizeWeights = [0.5f, 0.3f, 0.15f, 0.05f], prizeMultipliers = [4, 10, 25],
    };

    /// <summary>What the popup's opener is given.</summary>
    public sealed record Game(PickBonusContext pickContext, ulong betAmount, Action onClose);
}
