/*
 * Pays the gift that its caller hands over, at most once for each opening. open stores the gift
 * and resets the state, then Advance moves the state one step at a time. After that two events
 * drive it, the opening timer and the collect press, and whichever comes second closes the popup.
 */
namespace Pendrake.Game.Commerce.Rewards.Promos;

/// <summary>A chest, over the dimmer, that pays a fixed gift once when the redesigned lobby has fully loaded.</summary>
public sealed partial class NewUIPromoPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.NEWUI_PROMO, Build)
    {
        destroyOnClose = true,
        opener = PopupOpener.Of<(ulong reward, Action? onCompleted)>(gift => open(gift.reward, gift.onCompleted)),
    };

    const string Source = "newui_promo_popup";
    const float openingTime = 1.2f;
    const float ScaleBeforeLanding = 1.3f;
    const float HideScaleSeconds = 0.75f;

    Button collectButton = null!;
    Label rewardText = null!;
    Tween? openingTimer;
    ulong _coinReward;
    bool collected;
    Action? _onCompleted;
    NewUIPopupState _currentState;

    public enum NewUIPopupState { NONE, OPENING, OPEN, CLOSING }

    public static void open(ulong reward, Action? onCompleted)
    {
        // Opened apart from the popup, so show(false) has to hide it again.
        DimmerPopup.open();
        PopupManager.instance.openPopup<NewUIPromoPopup>(PopupId.NEWUI_PROMO, popup =>
        {
            (popup._coinReward, popup._onCompleted) = (reward, onCompleted);
            popup.rewardText.Text = $"{reward:n0}";
            popup.collectButton.Interactable = true;
            popup.collected = false;
            // Advance adds one before it looks at the state, so it must start from NONE to land on
            // OPENING and start the timer.
            popup._currentState = NewUIPopupState.NONE;
            popup.Advance();
            popup.show(true);
        });
    }

    public override void show(bool shouldShow, Action? onComplete = null)
    {
        if (shouldShow)
        {
            fade(true, onComplete);
            mainPanel.UniformScale = ScaleBeforeLanding;
            animated(Tween.Scale(mainPanel, 1, AnimationSeconds).Ease(Easing.InQuad));
            return;
        }
        // The scaling outlasts nothing it reports to: onComplete hangs on the shrink alone, so the
        // fade gets none and the callback has one source.
        fade(false, onComplete: null);
        animated(Tween.Scale(mainPanel, 0, HideScaleSeconds).Ease(Easing.InBack).OnComplete(onComplete));
        DimmerPopup.hide();
    }

    public override void close()
    {
        // Otherwise a timer still pending would advance a popup that is already closing.
        openingTimer?.Cancel();
        hideThenClose();
    }

    /// <summary>The first press pays; any later one, also during the opening, does nothing.</summary>
    public void OnCollectClickedCallback()
    {
        // The state alone would not stop a second press: a first one during OPENING leaves it at
        // OPEN, which also passes.
        if (collected || _currentState is not (NewUIPopupState.OPENING or NewUIPopupState.OPEN))
            return;
        collected = true;
        collectButton.Interactable = false;
        var player = UserInfo.instance;
        // Read before the credit so that the logs hold both balances: 1,000 coins and a gift of
        // 250,000 give 1,000 and 251,000.
        var before = player.Coins;
        player.Coins += _coinReward;
        player.save(force: true);
        TopNav.Instance?.ShowCoinPlosion(this, _coinReward);
        var after = player.Coins;
        AnalyticsManager.existing?.LogEvent(Source, new()
        {
            ["source"] = Source, ["amount"] = $"{_coinReward}", ["before"] = $"{before}", ["after"] = $"{after}",
        });
        EventLogger.existing?.logNewUIPromoCompleted(_coinReward, before, after);
        Utils.runOnce(ref _onCompleted);
        Advance();
    }

    /// <summary>A collect during the opening moves it on to open, and the opening's timer then moves it on to closing.</summary>
    void Advance()
    {
        // OPEN needs no case, since the popup then just waits for the second event.
        switch (++_currentState)
        {
            case NewUIPopupState.OPENING:
                SoundManager.instance.playLobbySound(LobbySound.CHESTPOPUP_ROLLUP);
                openingTimer = Utils.setTimeout(this, openingTime, Advance);
                break;
            case NewUIPopupState.CLOSING:
                close();
                break;
        }
    }
}
