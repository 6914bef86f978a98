namespace Pendrake.Game.Features.Jackpots;

/// <summary>Makes a label follow a pool that is read once a second, by counting from each amount to the next.</summary>
sealed class JackpotCounter(Label text) : Component
{
    const float CountSeconds = 1;

    ulong _lastJackpotAmount;

    public void Show(ulong amount)
    {
        StopAt(amount);
        text.Text = amount.ToString("n0");
    }

    /// <summary>Leaves the text as it is, and starts the next count from this amount.</summary>
    public void StopAt(ulong amount)
    {
        StopAllRoutines();
        _lastJackpotAmount = amount;
    }

    public void CountTo(ulong amount)
    {
        var start = _lastJackpotAmount;
        StopAt(amount);
        StartRoutine(Utils.countUpTextLong(text, start, amount, CountSeconds));
    }
}
