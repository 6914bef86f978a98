namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class EventLobbyCard
{
    const float JackpotCountSeconds = 1;

    Node jackpotPlate = null!;
    Label _jackpotText = null!;
    Routine? _jackpotRoutine;
    bool _jackpotCoroutineRunning;
    ulong _lastJackpotAmount;
    double _lastJackpotUpdateSecond;

    /// <summary>Starts a step behind the pool, so that the first count has something to climb.</summary>
    /// <remarks>A pool smaller than its own step starts from 0 rather than wrapping round to an enormous amount.</remarks>
    public void bindInitialProgressiveUI()
    {
        stopJackpotCoroutine();
        _lastJackpotUpdateSecond = 0;
        if (eventContext.jackpotContext is not { } pool)
            return;
        var now = pool.jackpotByNormalizedProgress(pool.normalizedProgress);
        var step = pool.currentJackpotPoolStep;
        _lastJackpotAmount = now > step ? now - step : 0;
        _jackpotText.Text = $"{_lastJackpotAmount:n0}";
    }

    /// <summary>Called on every frame; counts up to the pool once a second.</summary>
    public void onJackpotTextUpdate()
    {
        if (lobbyCardContext is not EventLobbyCardContext { eventContext: { Type: EventType.ProgressiveJackpot } entry }
            || entry.jackpotContext is not { } pool
            || Time.Elapsed - _lastJackpotUpdateSecond <= JackpotCountSeconds)
            return;
        _lastJackpotUpdateSecond = Time.Elapsed;
        var amount = pool.jackpotByNormalizedProgress(pool.normalizedProgress);
        stopJackpotCoroutine();
        _jackpotCoroutineRunning = true;
        _jackpotRoutine = StartRoutine(Utils.countUpTextLong(
            _jackpotText, _lastJackpotAmount, amount, JackpotCountSeconds,
            onComplete: () => _jackpotCoroutineRunning = false));
        _lastJackpotAmount = amount;
    }

    public void stopJackpotCoroutine()
    {
        StopRoutine(_jackpotRoutine);
        (_jackpotRoutine, _jackpotCoroutineRunning) = (null, false);
        _pickBonusJackpotText.stopJackpotCoroutine();
    }
}
