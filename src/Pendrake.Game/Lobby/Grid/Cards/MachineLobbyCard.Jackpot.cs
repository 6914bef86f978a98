/*
 * Counts the machine's progressive jackpot up on the card's plate. bindJackpotUI shows or hides
 * the plate and seeds an empty label; the card's OnUpdate then calls
 * OnProgressiveJackpotTimerUpdate, which starts a one-second count from the last target to the
 * current amount whenever more than a second has gone by. ResetJackpot empties the label, and that
 * is what makes the next bind seed it afresh.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class MachineLobbyCard
{
    const float JackpotCountSeconds = 1;

    Node jackpotPlate = null!;
    Node _eventJackpotContainer = null!;
    Label _jackpotText = null!;
    Routine? _jackpotRoutine;
    ulong _lastJackpotAmount;
    double _lastJackpotUpdateSecond;

    public void bindJackpotUI()
    {
        jackpotPlate.Active = machineContext.hasLobbyJackpotDisplay;
        _eventJackpotContainer.Active = machineContext.hasEventProgressiveJackpot;
        if (_jackpotText.Text.Length == 0)
            ShowJackpotOfLastSecond();
    }

    public void OnProgressiveJackpotTimerUpdate()
    {
        if (!machineContext.hasLobbyJackpotDisplay)
            jackpotPlate.Active = false;
        if (!jackpotPlate.Active || Time.Elapsed - _lastJackpotUpdateSecond <= JackpotCountSeconds)
            return;
        _lastJackpotUpdateSecond = Time.Elapsed;
        stopJackpotRoutine();
        var amount = machineContext.jackpotContext.currentJackpotAmount;
        _jackpotRoutine = StartRoutine(Utils.countUpTextLong(_jackpotText, _lastJackpotAmount, amount, JackpotCountSeconds));
        _lastJackpotAmount = amount;
    }

    public void stopJackpotRoutine() => StopRoutine(_jackpotRoutine);

    /// <summary>Starting a second behind gives the first count something to climb.</summary>
    void ShowJackpotOfLastSecond()
    {
        // The routine field keeps its value after a count ends, so once counting has begun this
        // does nothing until ResetJackpot clears it.
        if (!machineContext.hasLobbyJackpotDisplay || _jackpotRoutine is not null)
            return;
        var pool = machineContext.jackpotContext;
        _lastJackpotAmount = pool.jackpotByNormalizedProgress(pool.normalizedProgressByModSeconds(pool.currentModSeconds - 1));
        _jackpotText.Text = $"{_lastJackpotAmount:n0}";
    }

    void ResetJackpot()
    {
        stopJackpotRoutine();
        (_jackpotRoutine, _jackpotText.Text, jackpotPlate.Active) = (null, "", false);
        // Dropping the fraction lets the first count come sooner: a reset at 12.7 stores 12, so a
        // count may start just after 13, not 13.7.
        _lastJackpotUpdateSecond = (int)Time.Elapsed;
    }
}
