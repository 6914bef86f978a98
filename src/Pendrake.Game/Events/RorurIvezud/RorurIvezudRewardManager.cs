using System.Globalization;
using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Lobby.Bars;
using Patterns = Pendrake.Game.Events.Bingo.BingoBoard.SpecialPatterns;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// What a bingo round won, shown and paid: the chests and patterns of a won round, or the consolation of one that won
/// nothing, then the claim, which credits the coins once and saves them at once.
/// </summary>
public sealed partial class RorurIvezudRewardManager : Component
{
    public const float CREDIT_ROLL_UP = 1.5f;

    public const string WinSoundHigh = "RORURIVEZUD_WINSOUND_HIGH";
    public const string WinSoundMedium = "RORURIVEZUD_WINSOUND_MEDIUM";
    public const string WinSoundLoss = "RORURIVEZUD_WINSOUND_LOSS";

    /// <summary>The pattern levels, and the entry of the reward table that each pays; bingo lines pay the entry of level 2.</summary>
    const int LowestPatternLevel = 2;
    const int HighestPatternLevel = 5;
    const int LineEntry = 1;
    const int ConsolationEntry = 0;

    const float CoinBurstDelaySeconds = 0.25f;

    /// <summary>The icon that each pattern lights: its level and its place in that level's four.</summary>
    static readonly IReadOnlyDictionary<Patterns, (int Level, int Icon)> Icons = new Dictionary<Patterns, (int, int)>
    {
        [Patterns.PLUS] = (2, 0), [Patterns.SMALL_X] = (2, 1), [Patterns.RETICLE] = (2, 2), [Patterns.CORNERS] = (2, 3),
        [Patterns.CORNER_TL] = (3, 0), [Patterns.CORNER_TR] = (3, 1), [Patterns.CORNER_BR] = (3, 2), [Patterns.CORNER_BL] = (3, 3),
        [Patterns.STAMP_SMALL] = (4, 0), [Patterns.CIRCLE] = (4, 1), [Patterns.DIAMOND] = (4, 2), [Patterns.PLUS_CORNERS] = (4, 3),
        [Patterns.PLUS_CIRCLE] = (5, 0), [Patterns.SQUARE] = (5, 1), [Patterns.INVERSE_CROSS] = (5, 2), [Patterns.TRI_CORNERS] = (5, 3),
    };

    // Set by the template.
    internal RorurIvezudEvent _rorurIvezud = null!;
    /// <summary>The game whose round is shown; the event's own unless the template gives another.</summary>
    internal BingoGame? _bingoGame;
    internal Node _darkener = null!;
    internal Node _wonState = null!;
    internal Node _lossState = null!;
    internal Node _rewardState = null!;
    internal Color _darkenedState = new(0.25f, 0.22f, 0.32f, 0.9f);
    internal Color _highlightedState = Color.White;
    internal List<Image> _tier2Patterns = [];
    internal List<Image> _tier3Patterns = [];
    internal List<Image> _tier4Patterns = [];
    internal List<Image> _tier5Patterns = [];
    internal Node _level1IndicatorObj = null!;
    internal Node _level2IndicatorObj = null!;
    internal Node _level3IndicatorObj = null!;
    internal Node _level4IndicatorObj = null!;
    internal Node _level5IndicatorObj = null!;
    internal Label _level1RewardText = null!;
    internal Label _level2RewardText = null!;
    internal Label _level3RewardText = null!;
    internal Label _level4RewardText = null!;
    internal Label _level5RewardText = null!;
    internal Label _rewardText = null!;
    internal Label _consolationText = null!;
    internal Button _openWonRewardsButton = null!;
    internal Button _openConsulationButton = null!;
    internal Button _openRewardsButton = null!;
    internal Node _superWin = null!;
    internal Node _megaWin = null!;
    internal Node _bigWin = null!;
    internal Node _fireworks1 = null!;
    internal Node _fireworks2 = null!;
    internal Node _fireworks3 = null!;
    internal float _fireworkRate = 2.5f;

    readonly List<int> _fireworkTweens = [];
    bool _isOpeningRewards;
    bool _isClaimingRewards;

    /// <summary>A round is shown whose coins are not yet claimed; only such a round can be claimed, and only once.</summary>
    bool _awaitingClaim;

    Routine? _rollUp;

    /// <summary>The coins that the round on show pays at the claim.</summary>
    public ulong totalEarnings { get; private set; }

    public bool isClaimingRewards => _isClaimingRewards;
    public bool isOpeningRewards => _isOpeningRewards;
    public bool wonBingo { get; private set; }
    public bool wonLowerPatterns { get; private set; }
    public bool wonHigherPatterns { get; private set; }

    public void SetupEventReference(RorurIvezudEvent rorurIvezud) => _rorurIvezud = rorurIvezud;

    /// <summary>Shows what a round with at least one line or pattern won, and records it in the run's totals.</summary>
    public void showWonState(RorurIvezudRoundEarnings earnings)
    {
        _openWonRewardsButton.Interactable = false;
        _darkener.Active = true;
        _wonState.Active = true;
        darkenAllIcons();
        totalEarnings = 0;
        var rewards = rewardTable();

        if (earnings.bingos > 0)
        {
            showLevel(1, earnings.bingos);
            totalEarnings += (ulong)earnings.bingos * rewards[LineEntry];
            wonBingo = true;
        }

        var counts = new int[HighestPatternLevel + 1];
        foreach (var pattern in earnings.wonPatterns)
        {
            if (!Icons.TryGetValue(pattern, out var icon))
                continue;
            patternIcons(icon.Level)[icon.Icon].Color = _highlightedState;
            counts[icon.Level]++;
            if (icon.Level <= 3)
                wonLowerPatterns = true;
            else
                wonHigherPatterns = true;
        }
        for (var level = LowestPatternLevel; level <= HighestPatternLevel; level++)
        {
            if (counts[level] == 0)
                continue;
            showLevel(level, counts[level]);
            totalEarnings += (ulong)counts[level] * rewards[level - 1];
        }
        earnings.tier2PatternsWon += counts[2];
        earnings.tier3PatternsWon += counts[3];
        earnings.tier4PatternsWon += counts[4];
        earnings.tier5PatternsWon += counts[5];
        earnings.coins = recorded(totalEarnings);

        startFireworks();
        _rorurIvezud.UpdateEventProgress();
        if (counts[3] + counts[4] + counts[5] > 0)
            SoundManager.existing?.playEventMusic(WinSoundHigh, isBgMusic: false);
        else if (counts[2] > 0 || earnings.bingos > 0)
            SoundManager.existing?.playEventMusic(WinSoundMedium, isBgMusic: false);
        _awaitingClaim = true;
        _openWonRewardsButton.Interactable = true;
    }

    /// <summary>Opens the won round's chests: its banner, and its coins counting up to the claim.</summary>
    public void onOpenAllWonRewards()
    {
        if (_isOpeningRewards || !_awaitingClaim || !_wonState.Active)
            return;
        _isOpeningRewards = true;
        _openWonRewardsButton.Interactable = false;
        stopFireworks();
        _wonState.Active = false;
        _lossState.Active = false;
        _rewardState.Active = true;
        (wonHigherPatterns ? _superWin : wonLowerPatterns ? _megaWin : _bigWin).Active = true;
        SoundManager.existing?.playLobbySound(LobbySound.CHESTPOPUP_ROLLUP);
        rollUp(_rewardText);
        Utils.setTimeout(this, CREDIT_ROLL_UP, () => _openRewardsButton.Interactable = true);
    }

    /// <summary>Shows the little that a round without a line or pattern still pays, and counts it in the run's totals.</summary>
    public void showConsolationState()
    {
        _openConsulationButton.Interactable = false;
        _darkener.Active = true;
        _lossState.Active = true;
        totalEarnings = rewardTable()[ConsolationEntry];
        var earnings = (_bingoGame ?? _rorurIvezud._bingoGame)._roundEarnings;
        earnings.coins = recorded((ulong)earnings.coins + totalEarnings);
        _rorurIvezud.UpdateNoWinProgress();
        SoundManager.existing?.playEventMusic(WinSoundLoss, isBgMusic: false);
        SoundManager.existing?.playCreditRollupSound(CREDIT_ROLL_UP);
        rollUp(_consolationText);
        _awaitingClaim = true;
        Utils.setTimeout(this, CREDIT_ROLL_UP, () => _openConsulationButton.Interactable = true);
    }

    public void onClaimRewardsClick() => claim(_openRewardsButton);

    public void onConsolationClick() => claim(_openConsulationButton);

    /// <summary>Clears the screens of the round that was paid, and hands the event back to the next round.</summary>
    public void endRewards()
    {
        _isClaimingRewards = false;
        totalEarnings = 0;
        darkenAllIcons();
        _darkener.Active = _wonState.Active = _lossState.Active = _rewardState.Active = false;
        _openWonRewardsButton.Interactable = _openConsulationButton.Interactable = _openRewardsButton.Interactable = true;
        _superWin.Active = _megaWin.Active = _bigWin.Active = false;
        (wonBingo, wonLowerPatterns, wonHigherPatterns) = (false, false, false);
        for (var level = 1; level <= HighestPatternLevel; level++)
            indicator(level).Active = false;
        _rorurIvezud.finishBingoRound();
    }

    /// <summary>Credits the round's coins and saves them at once; the round can be claimed once, by one of its buttons.</summary>
    void claim(Button pressed)
    {
        if (_isClaimingRewards || !_awaitingClaim)
            return;
        pressed.Interactable = false;
        _isOpeningRewards = false;
        _isClaimingRewards = true;
        _awaitingClaim = false;
        var coins = totalEarnings;
        UserInfo.instance.Coins += coins;
        UserInfo.instance.save(force: true);
        Utils.logGameFlow($"Bingo round claimed: {coins}");
        Utils.setTimeout(this, CoinBurstDelaySeconds, () => TopNav.Instance?.ShowCoinPlosion(_rewardText, coins));
        _rorurIvezud.startAwardSequence();
    }

    /// <summary>The five amounts of the run's VIP tier at its start; the defaults where the payload lacks them.</summary>
    IReadOnlyList<ulong> rewardTable()
    {
        var progress = _rorurIvezud.progressContext;
        if (_rorurIvezud.payloadContext.patternRewards(progress.startingVipTier) is { } rewards)
            return rewards;
        Log.Warning($"The bingo event has no rewards for {progress.startingVipTier}, so its rounds pay the default amounts.");
        return new PatternRewards().patternRewards;
    }

    /// <summary>The round's coins as its record keeps them; a sum past its range is kept at the range's top.</summary>
    static int recorded(ulong coins) => (int)Math.Min(coins, int.MaxValue);

    void showLevel(int level, int count)
    {
        indicator(level).Active = true;
        rewardText(level).Text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
    }

    void rollUp(Label text)
    {
        StopRoutine(_rollUp);
        text.Text = "0";
        _rollUp = StartRoutine(Utils.countUpTextLong(text, 0, totalEarnings, CREDIT_ROLL_UP));
    }

    void startFireworks()
    {
        stopFireworks();
        foreach (var firework in new[] { _fireworks1, _fireworks2, _fireworks3 })
        {
            firework.Active = true;
            firework.UniformScale = 0;
            _fireworkTweens.Add(Tween.Scale(firework, 1, _fireworkRate).Ease(Easing.OutQuad).Id);
        }
    }

    void stopFireworks()
    {
        foreach (var id in _fireworkTweens)
            Tween.Cancel(id);
        _fireworkTweens.Clear();
    }

    void darkenAllIcons()
    {
        for (var level = LowestPatternLevel; level <= HighestPatternLevel; level++)
            foreach (var icon in patternIcons(level))
                icon.Color = _darkenedState;
    }

    List<Image> patternIcons(int level) => level switch
    {
        2 => _tier2Patterns,
        3 => _tier3Patterns,
        4 => _tier4Patterns,
        _ => _tier5Patterns,
    };

    Node indicator(int level) => level switch
    {
        1 => _level1IndicatorObj,
        2 => _level2IndicatorObj,
        3 => _level3IndicatorObj,
        4 => _level4IndicatorObj,
        _ => _level5IndicatorObj,
    };

    Label rewardText(int level) => level switch
    {
        1 => _level1RewardText,
        2 => _level2RewardText,
        3 => _level3RewardText,
        4 => _level4RewardText,
        _ => _level5RewardText,
    };
}
