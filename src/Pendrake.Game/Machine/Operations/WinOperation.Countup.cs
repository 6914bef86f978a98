/*
 * Runs the count-up and its shortening by a slam. StartCountup shows it, times its removal and,
 * after _winCelebrationSlamDelay, lets slams in. The first slam then reaches HurryCountup through
 * Skip, which still refuses to end the step. When the shortened count-up is removed, the timer
 * sets _countupSkipped and slams the manager itself, and Skip now agrees.
 */
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Machine.Operations;

// The count-up of an ultra win, which is the only celebration that a slam can shorten.
public partial class WinOperation
{
    /// <summary>
    /// Decides only whether Init loads the default count-up; a template that is already set is used
    /// either way.
    /// </summary>
    [Tunable] bool useCountup = true;
    [Tunable] EffectTemplate? bigWinCountup;
    [Tunable] string winCountupSound = SoundManager.DefaultRollupSound;
    [Tunable] string winCountupEndSound = SoundManager.DefaultRollupEndSound;
    [Tunable] bool useRollupForWinCountup = true;
    [Tunable] float countupExpireTime = 2;
    [Tunable] float countupCancelTime = 0.5f;
    [Tunable] float countupCancelStayTime = 1;
    [Tunable] float _winCelebrationSlamDelay = 1;

    MachineAnimationObject? _winCountup;
    int _winExpireTweenID;
    int _cancelCountupTweenID;
    /// <summary>
    /// True once a slam may shorten the count-up, not from its start.
    /// </summary>
    bool _countupRunning;
    bool _countupSkipping;
    bool _countupSkipped;

    public override bool Skip()
    {
        if (_countupRunning && !_countupSkipping)
            HurryCountup();
        return _countupSkipped;
    }

    public override void OnSkippedOrCompleted()
    {
        // A pending timer would otherwise mark a count-up as running after the step has ended. The
        // removal timer is left alone, since the count-up outlasts the step by countupExpireTime.
        Tween.Cancel(_cancelCountupTweenID);
        _countupRunning = _countupSkipping = _countupSkipped = false;
    }

    void StartCountup(EffectTemplate template, double credits, float seconds)
    {
        _winCountup = Animations.InstantiateAnimation(template, SlotGame.instance.bottomNavRect);
        _winCountup.Show(credits, seconds);
        RollUp(useRollupForWinCountup, seconds, winCountupSound, winCountupEndSound);
        // A count-up of 5 s is removed at 7 s; slammed at 2 s, it goes at 3.5 s.
        RemoveCountupAfter(seconds + countupExpireTime);
        _cancelCountupTweenID = Tween.After(this, _winCelebrationSlamDelay, () => _countupRunning = true).Id;
    }

    void HurryCountup()
    {
        _countupSkipping = true;
        if (_winCountup.Exists())
            _winCountup.CancelCountup(countupCancelTime);
        // Starts the roll-up again at the shortened length, so that it ends with the number.
        if (useRollupForWinCountup)
            RollUp(true, countupCancelTime, winCountupSound, winCountupEndSound);
        RemoveCountupAfter(countupCancelTime + countupCancelStayTime);
    }

    void RemoveCountupAfter(float seconds)
    {
        // The hurried removal takes the place of the later one set at the start.
        Tween.Cancel(_winExpireTweenID);
        _winExpireTweenID = Tween.After(this, seconds, () =>
        {
            Animations.DestroyAnimation(_winCountup);
            // A celebration that has ended by itself has cleared the mark, and what runs now is not slammed.
            if (!_countupSkipping)
                return;
            _countupSkipped = true;
            View.opManager.Skip();
        }).Id;
    }
}
