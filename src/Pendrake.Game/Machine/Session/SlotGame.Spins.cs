namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    const int HighestLevelEarningXp = 99_999;

    /// <summary>A paid spin is being shown, with whatever features it brought.</summary>
    public bool spinning { get; private set; }

    public bool autoSpinActive { get; set; }

    /// <summary>The feature wins credited during the current spin.</summary>
    public ulong bonusWinCount { get; private set; }

    /// <summary>Pays for a spin and starts it or, during one, slams it.</summary>
    public void OnSpinClicked()
    {
        if (!machineReady)
            return;
        if (spinning)
        {
            CurrentMachine?.Skip();
            return;
        }
        // The soft restart tears the machine down, and a spin begun behind its countdown would go unpaid.
        if (MainGame.existing is { restarting: true })
            return;
        _agnosticFeatureHandler.hideBetGauges(force: false);
        if (SaveFailureNotice.existing?.holdsBackSpin() == true)
        {
            CallAutoSpinHaltEvent();
            return;
        }
        var user = UserInfo.instance;
        if (user.Coins < CurrentBet)
        {
            RefuseSpin();
            return;
        }

        spinning = true;
        Utils.logGameFlow($"Spinning for {CurrentBet}");
        user.Coins -= CurrentBet;
        if (user.Level <= HighestLevelEarningXp)
            user.Experience += BetRepository.getBetLevelXpAmount(CurrentBetKey, currentBetIndex);
        bonusWinCount = 0;
        PiggybankManager.instance.IncrementPiggybank(CurrentBet);
        spinStartEvent.Listeners?.Invoke();
        AnalyticsTimer.existing?.ResetLastActionTimer();
        if (spinning)
            switchState(SlotGameState.BUSY);
    }

    /// <summary>Ends the spin, once.</summary>
    public void OnGameFinished()
    {
        if (!spinning)
            return;
        UserInfo.instance.checkLevelUp(null, true);
        GrantChallenge();
        switchState(SlotGameState.IDLE);
        spinning = false;
        UserInfo.instance.Collections.totalSpins++;
        Utils.logGameFlow($"Spin complete, balance {UserInfo.instance.Coins}");
        spinCompleteEvent.Listeners?.Invoke(CurrentMachine!.Spin!);
    }

    /// <summary>Counts the finished spin's win, bonus games included, towards the timed challenges.</summary>
    public void GrantChallenge()
    {
        var won = (CurrentMachine?.Spin?.GetCreditsAwarded() ?? 0) + (double)bonusWinCount;
        // Rounded half to even; a sum beyond the range saturates, as the conversion alone would not.
        var amount = won >= 18446744073709551615.0 ? ulong.MaxValue : won <= 0 ? 0 : (ulong)Math.Round(won, MidpointRounding.ToEven);
        if (CurrentMachineContext is { } machine)
            TimedChallengeManager.existing?.tryAddSpinProgress(machine, amount, CurrentBet);
    }

    /// <summary>Gives back the bet of a spin for which the engine found no outcome.</summary>
    internal void refundSpin()
    {
        spinning = false;
        UserInfo.instance.Coins += CurrentBet;
        CallAutoSpinHaltEvent();
    }

    void RefuseSpin()
    {
        OutOfCreditsPopup.open();
        CallAutoSpinHaltEvent();
        setStartingBet();
        AnalyticsManager.instance.LogEvent("ooc", new()
        {
            ["machine"] = CurrentMachineContext!.name,
            ["first_session"] = UserInfo.instance.firstSession.ToString(),
        });
    }
}
