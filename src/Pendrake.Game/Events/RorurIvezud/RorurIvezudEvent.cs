using System.Globalization;
using Pendrake.Game.Lobby.Bars;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>The bookkeeping of a bingo round: what playing it spends, what it adds to the run's totals, and what it reports.</summary>
public sealed partial class RorurIvezudEvent
{
    public const string RoundCompleteEvent = "rorurivezud_round_complete";

    /// <summary>
    /// Spends one round and deals it on the cards of the current tier. A round whose scripted entry lacks cards or balls is
    /// not spent, and the screen stays ready to play.
    /// </summary>
    public void onPlayBingoClicked()
    {
        // A round dealt under the info page, while it opens, would leave its rewards under a page that cannot be closed.
        if (_state != State.GAMES_AVAILABLE || _infoNotifShowing || _isInfoNotifMoving)
            return;
        var progress = _progressContext;
        var tier = progress.currentBingoTier;
        if (progress.roundsAvailable <= 0
            || _payloadContext.playableRound(progress.bingoRoundsPlayed, tier, _bingoGame._ballCount) is not { } round)
        {
            Log.Warning($"Bingo round {progress.bingoRoundsPlayed + 1} cannot be dealt on {tier + 1} cards from the event's "
                + $"data ({progress.roundsAvailable} rounds held), so nothing was spent.");
            return;
        }
        switchState(State.PLAYING_GAME);
        _roundsPlayedThisPopup++;
        _playButtonSheen.cancelSheen();
        progress.addCurrency(EventType.RorurIvezud, (int)Currency.BINGO_ROUNDS_AVAILABLE, -1);
        progress.bingoRoundsPlayed++;
        _eventContext?.saveProgress();
        // The plate shows the count left even when it is none; only the button's badge goes.
        _roundsAvailableText.Text = roundsAvailableText();
        if (progress.roundsAvailable <= 0)
            _buttonIndicator.Active = false;
        bringOutGraphic(_boardManager._readyToPlayObj);
        _playButton.Interactable = false;
        setUpBingoRound(round, tier);
    }

    /// <summary>Raises the card tier for each card threshold that the rounds played have reached; it never falls.</summary>
    public void calculateBingoTier()
    {
        var (progress, thresholds) = (_progressContext, _payloadContext.bingoCardThresholds);
        var tier = progress.currentBingoTier;
        for (var i = 0; i < RorurIvezudPayloadContext.BingoTiers && i < thresholds.Count; i++)
            if (progress.bingoRoundsPlayed >= thresholds[i])
                tier = Math.Max(tier, i + 1);
        progress.currentBingoTier = tier;
        _eventContext?.saveProgress();
    }

    /// <summary>Adds a won round's lines, chests and coins to the run's totals.</summary>
    public void UpdateEventProgress()
    {
        var (progress, earnings) = (_progressContext, _bingoGame._roundEarnings);
        progress.totalBingosWon += earnings.bingos;
        progress.totalGreenChestsWon += earnings.tier2PatternsWon;
        progress.totalBlueChestsWon += earnings.tier3PatternsWon;
        progress.totalRedChestsWon += earnings.tier4PatternsWon;
        progress.totalPurpleChestsWon += earnings.tier5PatternsWon;
        progress.totalCoinsWon += (ulong)earnings.coins;
        _eventContext?.saveProgress();
    }

    /// <summary>Counts a round that won nothing, and its consolation coins.</summary>
    public void UpdateNoWinProgress()
    {
        var progress = _progressContext;
        progress.totalRoundsWonNothing++;
        progress.totalCoinsWon += (ulong)_bingoGame._roundEarnings.coins;
        _eventContext?.saveProgress();
    }

    /// <summary>After the award: ready for the next round when one is held, and the cards of the rounds played.</summary>
    public void finishBingoRound()
    {
        if (_progressContext.roundsAvailable <= 0)
        {
            switchState(State.NO_GAMES);
        }
        else
        {
            _playButton.Interactable = true;
            switchState(State.GAMES_AVAILABLE);
        }
        calculateBingoTier();
        _meterManager.setMeter(_progressContext);
    }

    /// <summary>
    /// While the claimed coins fly nothing can be pressed and the hub cannot be closed; then the round is reported, its record
    /// cleared and the reward screens closed.
    /// </summary>
    public void startAwardSequence() => StartRoutine(awardSequence());

    IEnumerator awardSequence()
    {
        _state = State.CHEST_AWARDING;
        setDimmerClosedState(false);
        _clickBlocker.Active = true;
        _popupDisplayContainer.Active = false;
        yield return Wait.Seconds(_coinAwardTimer);
        _popupDisplayContainer.Active = true;
        _clickBlocker.Active = false;
        setDimmerClosedState(true);
        performAnalytics();
        _bingoGame._roundEarnings.reset();
        _rewardManager.endRewards();
    }

    /// <summary>Reports the finished round, before its cards raise the tier.</summary>
    public void performAnalytics()
    {
        var (progress, earnings) = (_progressContext, _bingoGame._roundEarnings);
        static string text(long value) => value.ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.existing?.LogEvent(RoundCompleteEvent, new()
        {
            ["source"] = RORUR_IVEZUD,
            ["total_shards_gained"] = progress.totalShardsCollected.ToString(CultureInfo.InvariantCulture),
            ["total_rounds_of_bingo_collected"] = text(progress.totalRoundsOfBingoCollected),
            ["total_rounds_of_bingo_played"] = text(progress.bingoRoundsPlayed),
            ["total_rounds_played_this_popup"] = text(_roundsPlayedThisPopup),
            ["current_bingo_tier"] = text(progress.currentBingoTier),
            ["bingos_won_this_round"] = text(earnings.bingos),
            ["green_chests_won_this_round"] = text(earnings.tier2PatternsWon),
            ["blue_chests_won_this_round"] = text(earnings.tier3PatternsWon),
            ["red_chests_won_this_round"] = text(earnings.tier4PatternsWon),
            ["purple_chests_won_this_round"] = text(earnings.tier5PatternsWon),
            ["total_bingos_won"] = text(progress.totalBingosWon),
            ["total_green_chests_won"] = text(progress.totalGreenChestsWon),
            ["total_blue_chests_won"] = text(progress.totalBlueChestsWon),
            ["total_red_chests_won"] = text(progress.totalRedChestsWon),
            ["total_purple_chests_won"] = text(progress.totalPurpleChestsWon),
            ["total_rounds_won_nothing"] = text(progress.totalRoundsWonNothing),
            ["rewards_for_this_round"] = text(earnings.coins),
            ["total_coins_won"] = progress.totalCoinsWon.ToString(CultureInfo.InvariantCulture),
            ["vip_at_start_of_event"] = progress.startingVipTier.ToString(),
            ["current_vip_at_round_end"] = text((int)UserInfo.instance.VipTier),
        });
        EventLogger.existing?.logRIRoundComplete(
            (ulong)earnings.coins, progress.currentBingoTier, progress.bingoRoundsPlayed, _roundsPlayedThisPopup,
            earnings.bingos, earnings.tier2PatternsWon, earnings.tier3PatternsWon, earnings.tier4PatternsWon,
            earnings.tier5PatternsWon, progress.startingVipTier);
    }
}
