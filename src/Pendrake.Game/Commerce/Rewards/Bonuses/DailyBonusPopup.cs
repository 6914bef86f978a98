/*
 * Runs the daily bonus as a chain of timed states. After checking that the bonus is still due,
 * open calls Advance, which moves _currentState one step, does that step's work and, through
 * AdvanceAfter, schedules the next. The chain halts at WAIT_FOR_COLLECT until a click runs
 * Collect, which records the claim, pays the coins and advances to CLOSING. Initialize fixes the
 * amounts in the first step, so the sum shown is the sum paid. The pending timer is kept in
 * nextStep for close to cancel.
 */
namespace Pendrake.Game.Commerce.Rewards.Bonuses;

/// <summary>Raises today's card of the login streak, adds the VIP share to it, and pays the sum on a click.</summary>
public sealed partial class DailyBonusPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.DAILY_BONUS, Build)
    {
        destroyOnClose = true, opener = PopupOpener.Of<Action?>(open),
    };

    const float openingTime = 0.45f;
    const float showCardTime = 0.7f;
    const float bottomFieldsTime = 0.4f;
    const float finalRollupTime = 2;
    const float ButtonGrowSeconds = 0.5f;
    const float HideSeconds = 0.5f;
    const float ScaleBeforeLanding = 1.3f;

    readonly List<DailyBonusDayCard> dayCards = [];
    DailyBonusCreditsField bottomDayField = null!;
    DailyBonusCreditsField bottomVipField = null!;
    DailyBonusCreditsField bottomFinalCollectField = null!;
    Button collectButton = null!;
    CanvasGroup collectGraphic = null!;
    DailyBonusState _currentState;
    Action? _onClose;
    int _currentDay;
    ulong _currentDayCredits;
    ulong _vipCredits;
    Tween? nextStep;

    /// <summary>
    /// Advance steps through these values by increment, so their order is the order of the show. A
    /// new value needs its own case there that schedules the next step, or the chain stops at it.
    /// </summary>
    public enum DailyBonusState
    {
        NONE, OPENING, SHOWCARD, BOTTOM_DAY_CREDITS, BOTTOM_VIP_CREDITS, BOTTOM_TOTAL_CREDITS, WAIT_FOR_COLLECT, CLOSING,
    }

    static UserInfo Player => UserInfo.instance;

    ulong _totalCredits => _currentDayCredits + _vipCredits;

    public static void open(Action? onClose)
    {
        DimmerPopup.open();
        PopupManager.instance.openPopup<DailyBonusPopup>(PopupId.DAILY_BONUS, popup =>
        {
            (popup._onClose, popup._currentState) = (onClose, DailyBonusState.NONE);
            // The clock may have gone back to the claimed day while the popup loaded: that day is not paid twice.
            if (!Player.dailyBonusAvailable)
            {
                popup.close();
                return;
            }
            // Advance runs before show, so that Initialize has filled the cards and hidden the day
            // and VIP fields by the time the panel appears.
            popup.Advance();
            popup.show(true);
        });
    }

    /// <summary>
    /// The panel lands by shrinking from 1.3 times its size to 1, and leaves by shrinking to 0. The
    /// callback goes to the scale tween alone and fade gets null, so it is not handed to two
    /// animations.
    /// </summary>
    public override void show(bool shouldShow, Action? onComplete = null)
    {
        fade(shouldShow, onComplete: null);
        if (shouldShow)
        {
            mainPanel.UniformScale = ScaleBeforeLanding;
            animated(Tween.Scale(mainPanel, 1, AnimationSeconds).Ease(Easing.OutQuad).OnComplete(onComplete));
        }
        else
        {
            animated(Tween.Scale(mainPanel, 0, HideSeconds).Ease(Easing.InBack).OnComplete(onComplete));
            DimmerPopup.hide();
        }
    }

    public override void close()
    {
        // Without this, a waiting step could still advance a popup that is closing. The timer is
        // null when open closes the popup before the first step.
        nextStep?.Cancel();
        hideThenClose(_onClose);
    }

    void Advance()
    {
        // The increment comes first, so NONE, which open sets, becomes OPENING on the first call.
        switch (++_currentState)
        {
            case DailyBonusState.OPENING:
                Initialize();
                AdvanceAfter(openingTime, LobbySound.DAILYBONUS_MULTIPLIER);
                break;
            case DailyBonusState.SHOWCARD:
                dayCards.ForEach(card => card.Reveal());
                AdvanceAfter(showCardTime, LobbySound.DAILYBONUS_APPEAR);
                break;
            case DailyBonusState.BOTTOM_DAY_CREDITS:
                bottomDayField.present(_currentDayCredits, rollupTime: 0);
                AdvanceAfter(bottomFieldsTime);
                break;
            case DailyBonusState.BOTTOM_VIP_CREDITS:
                bottomVipField.present(_vipCredits, rollupTime: 0);
                AdvanceAfter(bottomFieldsTime, LobbySound.DAILYBONUS_COIN);
                break;
            case DailyBonusState.BOTTOM_TOTAL_CREDITS:
                // The count-up and the wait share one duration, so the button appears as the total
                // stops rising.
                bottomFinalCollectField.present(_totalCredits, finalRollupTime);
                AdvanceAfter(finalRollupTime, LobbySound.COLLECT_COINS);
                break;
            case DailyBonusState.WAIT_FOR_COLLECT:
                OfferCollect(true);
                Tween.Scale(collectButton.Scaled(0), 1, ButtonGrowSeconds).Ease(Easing.OutBack);
                break;
            case DailyBonusState.CLOSING:
                close();
                break;
        }
    }

    /// <summary>
    /// The sound plays when the wait begins, not when it ends. The waits add up to 0.45 + 0.7 + 0.4
    /// + 0.4 + 2 = 3.95 seconds before the button is offered.
    /// </summary>
    void AdvanceAfter(float seconds, LobbySound? sound = null)
    {
        if (sound is { } clip)
            SoundManager.instance.playLobbySound(clip);
        nextStep = Utils.setTimeout(this, seconds, Advance);
    }

    void Initialize()
    {
        var tier = Player.CurrentVIPTierContext;
        _currentDay = Player.Collections.CurrentLoginStreakClamped;
        _currentDayCredits = Player.DailyBonusStreakCoinValue;
        // DailyBonusPercent is used as a plain factor, and the cast drops the fraction: 0.15 of
        // 1,010 coins is 151.5, which pays 151.
        _vipCredits = (ulong)(tier.DailyBonusPercent * _currentDayCredits);
        foreach (var (index, card) in dayCards.Index())
        {
            var day = index + 1;
            card.Setup((int)(Player.MultiplierForDailyStreak(day) * Player.DailyBonusBaseCoinValue), day, day == _currentDay);
        }
        bottomDayField.reset(_currentDay);
        bottomVipField.reset(tier.TierColor);
        bottomFinalCollectField.reset(null);
        OfferCollect(false);
    }

    /// <summary>
    /// Transparency alone would leave an invisible button that still takes clicks, so both
    /// properties change together.
    /// </summary>
    void OfferCollect(bool offered) => (collectButton.Interactable, collectGraphic.Alpha) = (offered, offered ? 1 : 0);

    void Collect()
    {
        // Switched off before anything is paid, so that a second click during the closing
        // animation does not pay again.
        collectButton.Interactable = false;
        // The claim goes in before the coins, whose setter saves: no stored record has the coins without it.
        Player.Collections.LastBonusLoginDate = Clock.Now;
        // Stores the day captured in Initialize, so the record agrees with the card that was
        // raised as today's.
        Player.Collections.DailyLoginStreak = _currentDay;
        Player.Coins += _totalCredits;
        Player.save(force: true);

        SoundManager.instance.stopCurrentSound(alternateAudio: false);
        TopNav.Instance?.ShowCoinPlosion(this, _totalCredits);
        UserInfo.ReportBonus("daily_bonus_new", _totalCredits);
        EventLogger.existing?.logDailyBonusCollect(_totalCredits, _currentDay);
        Advance();
    }
}
