/*
 * Shows the user's coins, or 0 without a user, on enabling, on the first frame and at each COINS
 * change. SetAmount compares the balance with the last target, then either starts a counting
 * routine or writes the number directly. _newAmount holds that target even while the label is
 * still counting towards it.
 */
namespace Pendrake.Game.Lobby.Bars;

/// <summary>The player's balance, which counts up to a gain and drops at once.</summary>
public sealed partial class CreditsDisplay : Component
{
    const float LobbySeconds = 1.8f;
    const float ShortestSeconds = 0.5f;
    const float SecondsForGain = 4;
    const float LargestGainInBets = 100;
    const float SecondsForBet = 1;
    const float LargestBet = 6_000_000;

    Label amountText = null!;
    ulong _lastAmount;
    ulong _newAmount;
    Routine? _scrollingRoutine;

    public void SetAmount(ulong amount)
    {
        // Covers a first balance of 0 too, which equals the initial _newAmount and still has to be
        // written.
        if (amount == _newAmount)
        {
            amountText.Text = $"{amount:n0}";
            return;
        }
        // An older count would keep writing to the label. The new one starts from the previous
        // target, not from the number on show.
        StopRoutine(_scrollingRoutine);
        (_lastAmount, _newAmount) = (_newAmount, amount);
        if (amount > _lastAmount)
            _scrollingRoutine = StartRoutine(Utils.countUpTextLong(amountText, _lastAmount, amount, getDisplayTime(amount)));
        else
            amountText.Text = $"{amount:n0}";
    }

    /// <summary>In a machine the count takes longer the more bets were gained, and the higher the bet is.</summary>
    public float getDisplayTime(float amount)
    {
        if (MainGame.existing is null or { state: GameState.NONE or GameState.MAIN_LOBBY })
            return LobbySeconds;
        float bet = SlotGame.existing?.CurrentBet ?? 0;
        // Relies on SetAmount having moved the old balance to _lastAmount. A gain of 50 million at
        // a bet of 1 million is 50 bets, or 0.5: 0.5 + 2 + 0.17 gives about 2.67 seconds. Without
        // a bet the gain counts as 1, which gives 4.5.
        var gain = bet > 0 ? (amount - _lastAmount) / bet / LargestGainInBets : 1;
        return ShortestSeconds + Maths.Lerp(0, SecondsForGain, gain) + Maths.Lerp(0, SecondsForBet, bet / LargestBet);
    }

    protected override void OnEnabled() => ShowBalance();

    protected override void OnFirstFrame()
    {
        UserInfo.existing?.UserInfoUpdatedEvent.Subscribe(this, changed =>
        {
            if (changed == UserInfoData.COINS)
                ShowBalance();
        });
        ShowBalance();
    }

    void ShowBalance() => SetAmount(UserInfo.existing?.Coins ?? 0);
}
