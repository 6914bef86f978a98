namespace Pendrake.Game.Events.PickBonus;

/// <summary>
/// A pick-bonus GRAND jackpot at one bet that seems to grow all the time: bound a second behind the clock, it counts up to
/// the jackpot of the moment once a second. Its owner calls <see cref="onJackpotTextUpdate"/> on every frame.
/// </summary>
public sealed class PickBonusJackpotText(Label text) : Component
{
    const float CountSeconds = 1;

    /// <summary>The first amount lags the clock by this much, so that the first count has something to climb.</summary>
    static readonly TimeSpan StartBehind = TimeSpan.FromSeconds(1);

    PickBonusContext? context;
    ulong bet;
    Routine? _jackpotCoroutine;
    double _lastJackpotUpdateSecond;

    public Label label => text;

    public bool jackpotCoroutineRunning { get; private set; }

    /// <summary>The amount that the text shows, or is counting up to.</summary>
    public ulong lastJackpotAmount { get; private set; }

    /// <summary>Shows the jackpot at once, without a count from what it showed before; nothing shows 0.</summary>
    public void bind(PickBonusContext? jackpot, ulong betAmount)
    {
        stopJackpotCoroutine();
        (context, bet, _lastJackpotUpdateSecond) = (jackpot, betAmount, 0);
        var progress = PickBonusContext.normalizedProgressByDateTime(Clock.UtcNow - StartBehind);
        lastJackpotAmount = jackpot?.getJackpotAmountByBet(bet, progress) ?? 0;
        text.Text = $"{lastJackpotAmount:n0}";
    }

    public void onJackpotTextUpdate()
    {
        if (context is null || Time.Elapsed - _lastJackpotUpdateSecond <= CountSeconds)
            return;
        _lastJackpotUpdateSecond = Time.Elapsed;
        var amount = context.getJackpotAmountByBet(bet, PickBonusContext.currentNormalizedProgress);
        stopJackpotCoroutine();
        jackpotCoroutineRunning = true;
        _jackpotCoroutine = StartRoutine(Utils.countUpTextLong(
            text, lastJackpotAmount, amount, CountSeconds, onComplete: () => jackpotCoroutineRunning = false));
        lastJackpotAmount = amount;
    }

    public void stopJackpotCoroutine()
    {
        StopRoutine(_jackpotCoroutine);
        (_jackpotCoroutine, jackpotCoroutineRunning) = (null, false);
    }
}
