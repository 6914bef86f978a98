using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.Draw;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Free spins in which one of the machine's bonus games can start, which then also extends the series.</summary>
public sealed class FreeSpinWithBonusTriggersOperation : FreeSpinOperation
{
    [Tunable] string _bonusFeatureOperationType = "DrawBonusOperation";
    [Tunable] bool _rewardAdditionalFreeSpins;
    [Tunable] bool _resetFreeSpinCount = true;
    [Tunable] int _freeSpinRetriggerAmount = 7;

    /// <summary>The operation of the main list that took the placeholder's place; none when nothing was injected.</summary>
    MachineOperation? _bonusOperation;

    public override void Init(MachineView view)
    {
        base.Init(view);
        var feature = Feature;
        _rewardAdditionalFreeSpins |= feature.RetriggerAddSpins;
        _resetFreeSpinCount |= feature.RetriggerResetSpins;
        if (feature.RetriggerSpinsAmount != 0)
            _freeSpinRetriggerAmount = feature.RetriggerSpinsAmount;
        if (_rewardAdditionalFreeSpins && _resetFreeSpinCount)
            Utils.LogError("WARNING: Both rewarding additional free spins and resetting the free spin count is not intended");
        InjectBonusOperation();
    }

    public override IEnumerator Process()
    {
        if (Machine.Spin is { } spin && spin.Result.Winnings.Exists(winning => winning.Payout.IsFreeSpin))
        {
            totalBonusCredits = 0;
            yield return PlaySeries(spin);
        }
        else
        {
            yield return null;
        }
    }

    /// <remarks>Once the draws of a series are all made, a bonus winning no longer resets the count.</remarks>
    public double DetermineBonusRetrigger(SpinResult freeSpin, double counter)
    {
        if (!_resetFreeSpinCount)
            return counter + Math.Truncate(GetFreeSpins(freeSpin));
        return _bonusOperation is DrawBonusOperation { drawBonusTracker.allDrawPicksPulled: true } ? counter : _freeSpinRetriggerAmount;
    }

    protected override double OnFreeSpinStarted(SpinResult freeSpin, double counter, FreeSpinFeature feature)
    {
        PlayFreeSpinMusic();
        return freeSpin.Winnings.Exists(winning => winning.Payout.IsBonus) ? DetermineBonusRetrigger(freeSpin, counter) : counter;
    }

    protected override void PlayFreeSpinMusic()
    {
        if (!SoundManager.instance.isMusicPlaying())
            base.PlayFreeSpinMusic();
    }

    /// <summary>The very operation of the main list takes the placeholder's place, so both lists share its state.</summary>
    void InjectBonusOperation()
    {
        var place = BonusOpsManager.OperationList.FindIndex(operation => operation is FeatureRetriggerOperation);
        var bonus = View.opManager.OperationList.Find(operation => operation.GetType().Name == _bonusFeatureOperationType);
        if (place < 0 || bonus is null || bonus == this)
            return;
        BonusOpsManager.OperationList[place] = _bonusOperation = bonus;
        bonus.Init(View);
    }
}
