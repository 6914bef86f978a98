using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.Jackpots;

/// <summary>Runs a machine's jackpot meters while it is open, locks those that the bet is too small for, and presents a meter win.</summary>
/// <remarks>The engine pays the meter; this resets it, which is why a slam may not pass over it.</remarks>
public sealed class ProgressiveScatterJackpotOperation : MachineOperation
{
    [Tunable] EffectTemplate? jackpotHighlight;
    [Tunable] EffectTemplate? rewardsTransition;
    [Tunable] float _displayTime = 5;
    [Tunable] float _rollupDelayAfterWin = 1;

    /// <summary>By meter ID: where the win highlight stands, the text that the operation writes, and the lock.</summary>
    /// <remarks>A meter shown on its own, by a <see cref="ScalingProgressiveDisplay"/>, has a place but no text or lock here.</remarks>
    List<Node?> _jackpotDisplays = [];
    List<Label?> _jackpotTexts = [];
    List<JackpotLockingDisplay> _jackpotLocks = [];
    ScalingProgressiveManager _progJackpotsManager = null!;
    MachineAnimationObject? _jackpotHighlight;
    MachineAnimationObject? _rewardsTransition;
    ulong _betAmount;
    bool _jackpotTextFreeze;
    bool _isInitialized;

    public ProgressiveScatterJackpotOperation() => Skippable = false;

    public ScalingProgressiveManager meters => _progJackpotsManager;

    public bool textsFrozen => _jackpotTextFreeze;

    public override void Init(MachineView view)
    {
        base.Init(view);
        _progJackpotsManager = Machine.Config.FindFeature<ScalingProgressiveScatterJackpotFeature>()?.progJackpotsManager
            ?? throw new InvalidOperationException("A machine with jackpot meters needs the meters' sheet.");
        _jackpotLocks = [.. view.Node.GetAllBelow<JackpotLockingDisplay>().OrderBy(display => display.meter)];
        var meterIds = Enumerable.Range(0, _progJackpotsManager.ProgressiveCount).ToList();
        _jackpotDisplays = [.. meterIds.Select(PlaceOf)];
        _jackpotTexts = [.. meterIds.Select(id => DisplayOf(id)?.amountText)];
        SetBetAmount(SlotGame.instance.CurrentBet);
        _rewardsTransition = EffectOf(rewardsTransition);
        _jackpotHighlight = EffectOf(jackpotHighlight);
        SlotGame.instance.BetChangedEvent.Subscribe(this, SetBetAmount);
        _isInitialized = true;
    }

    public void SetBetAmount(ulong bet)
    {
        _betAmount = bet;
        foreach (var display in _jackpotLocks)
        {
            if (_progJackpotsManager.GetProgressive(display.meter) is not { } meter)
                continue;
            if (bet < meter.MinimumBet)
                display.Lock();
            else
                display.Unlock();
        }
    }

    public override IEnumerator Process()
    {
        var result = Machine.Spin!.Result;
        if (result.Winnings.FindLast(winning => winning.Payout.IsScalingProgressive) is not { } trigger)
            yield break;
        var id = _progJackpotsManager.GetProgIDForMinBet(result.SpinCost.Count, (int)trigger.Payout.Amount);

        _jackpotTextFreeze = true;
        var total = (ulong)result.Winnings.OfType<WinningProgressiveJackpot>().Sum(winning => winning.Payout.Amount);
        _jackpotTexts.ElementAtOrDefault(id)?.Text = total.ToString("n0");
        _progJackpotsManager.GetProgressive(id)!.DoReset((float)Machine.Spin.BetAmount);

        _rewardsTransition?.Show((double)total);
        if (_jackpotHighlight is { } highlight && _jackpotDisplays.ElementAtOrDefault(id) is { } place)
        {
            highlight.Node.SetParent(place);
            highlight.Show();
        }
        if (_displayTime > 0)
        {
            yield return Wait.Seconds(_displayTime);
            _rewardsTransition?.Hide();
        }
        Tween.After(this, _rollupDelayAfterWin, () =>
        {
            _jackpotTextFreeze = false;
            _jackpotHighlight?.Hide();
        });
    }

    protected override void OnUpdate()
    {
        if (!_isInitialized || _jackpotTextFreeze)
            return;
        _progJackpotsManager.UpdateProgressives(Time.Delta, _betAmount);
        for (var id = 0; id < _jackpotTexts.Count; id++)
            _jackpotTexts[id]?.Text = _progJackpotsManager.GetProgressiveValue(id).ToString("n0");
    }

    JackpotLockingDisplay? DisplayOf(int id) => _jackpotLocks.Find(display => display.meter == id);

    /// <summary>Where a meter stands on the machine: its own display, or the one that shows it apart.</summary>
    Node? PlaceOf(int id) => DisplayOf(id)?.Node
        ?? View.Node.GetAllBelow<ScalingProgressiveDisplay>().FirstOrDefault(display => display.progressiveIndex == id)?.Node;
}
