namespace Pendrake.Game.Commerce.Rewards;

/// <summary>The content of a reward popup: coins and VIP points counting up, and the burst towards the top bar.</summary>
public sealed partial class RewardPanel : Component
{
    const float PlosionDelaySeconds = 0.25f;
    const float ParticlesSeconds = 1;

    Tween? particlesTimer;
    Action? _onParticlesComplete;
    Action? _onComplete;

    public Label? _coinAmountText { get; init; }
    public Label? _vipAmountText { get; init; }
    public Node? _coinPlosionPoint { get; init; }
    public float _countUpTime { get; init; } = 1;

    /// <summary>An amount of 0 or less is not shown.</summary>
    public void open(long creditAmount, int vipAmount, Action? onParticlesComplete, Action? onComplete)
    {
        (_onParticlesComplete, _onComplete) = (onParticlesComplete, onComplete);
        var coins = (ulong)Math.Max(creditAmount, 0);
        StopAllRoutines();
        if (Prepare(_coinAmountText, coins > 0) is { } coinText)
            StartRoutine(Utils.countUpTextLong(coinText, 0, coins, _countUpTime));
        if (Prepare(_vipAmountText, vipAmount > 0) is { } vipText)
            Utils.countUpText(vipText, 0, vipAmount, _countUpTime, "+{0} VIP");
        if (_coinPlosionPoint is { } point)
            Utils.setTimeout(this, PlosionDelaySeconds, () => TopNav.Instance?.ShowCoinPlosion(point, coins, playSound_: true));
        particlesTimer?.Cancel();
        particlesTimer = Utils.setTimeout(this, ParticlesSeconds, particlesComplete);
    }

    public void particlesComplete()
    {
        particlesTimer?.Cancel();
        Utils.runOnce(ref _onParticlesComplete);
    }

    public void close()
    {
        particlesComplete();
        Utils.runOnce(ref _onComplete);
    }

    /// <summary>Shows or hides a text with the picture that it carries, and answers it when it is to be counted.</summary>
    static Label? Prepare(Label? text, bool shown)
    {
        if (text is null)
            return null;
        Tween.CancelAll(text);
        text.Node.Active = shown;
        return shown ? text : null;
    }
}
