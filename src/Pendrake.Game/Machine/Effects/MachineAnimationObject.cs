/*
 * Runs an effect's showing and hiding, with each optional part switched by its own property. Every
 * Show overload ends in the one with a start, an end and a time, which restarts the node, fades it
 * in and starts the clip, the count-up and the particles. Hide reverses this, but keeps the node
 * active for EndRemoveTime so that the outro can be seen. The stored tween ids let a new call
 * cancel what the previous one left pending, so Show and Hide may interrupt each other.
 */
namespace Pendrake.Game.Machine.Effects;

/// <summary>A machine's effect, which shows and hides with a fade, a clip, particles and a number that counts up.</summary>
public class MachineAnimationObject : Component
{
    /// <summary>
    /// Any negative time makes StartCountup use CountupTime, so a real override must be 0 or more.
    /// </summary>
    const float OwnCountupTime = -1;

    ParticleSystem[] _particleSystems = [];
    Routine? countupRoutine;
    int _outroTweenId;
    int _canvasGroupsAnimID;
    int _countupDelayTweenID;
    long _countupEndAmount;
    long _currentCountupAmount;

    public bool UseCanvasGroup { get; init; } = true;
    public CanvasGroup FadeCanvasGroup { get; set; } = null!;
    public float FadeInTime { get; init; } = 0.2f;
    public float FadeOutTime { get; init; } = 0.2f;

    public bool UseAnimator { get; init; }
    public ClipPlayer? TransitionAnimator { get; init; }
    public string IntroAnimation { get; init; } = "transition_intro";
    public string OutroAnimation { get; init; } = "transition_outro";

    public bool UseCountup { get; init; }
    public Label? CountupText { get; init; }
    public float CountupDelay { get; init; }
    public float CountupTime { get; init; } = 1;
    public bool PlayCountupSound { get; init; }

    /// <summary>Seconds from hiding to deactivation, in which the fade and the particles end.</summary>
    public float EndRemoveTime { get; init; } = 0.5f;

    public bool IsActive { get; set; }

    public float getFadeOutTime() => FadeOutTime;

    /// <summary>
    /// The end amount of -1 makes StartCountup return at once, so a plain showing leaves the
    /// number's text alone.
    /// </summary>
    public virtual void Show() => Show(0L, -1L, OwnCountupTime);

    public virtual void Show(double countup, float overrideTime = OwnCountupTime) => Show((long)countup, overrideTime);

    public virtual void Show(double countupStart, double countup, float overrideTime) =>
        Show((long)countupStart, (long)countup, overrideTime);

    public virtual void Show(long countup, float overrideTime = OwnCountupTime) => Show(0L, countup, overrideTime);

    public virtual void Show(long countupStart, long countup, float overrideTime)
    {
        // A Hide shortly before may still have its timer pending, which would switch the node off
        // in the middle of this showing.
        Tween.Cancel(_outroTweenId);
        IsActive = true;
        // Off and on again, so that the contents start over.
        Node.Active = false;
        Node.Active = true;
        FadeTo(1, FadeInTime);
        if (UseAnimator)
            TransitionAnimator?.Play(IntroAnimation);
        if (UseCountup)
            StartCountup(countupStart, countup, overrideTime);
        foreach (var particles in _particleSystems)
        {
            particles.Emitting = true;
            if (!particles.IsPlaying)
                particles.Play();
        }
    }

    /// <summary>Races the count-up from where it stands to its end.</summary>
    public void CancelCountup(float cancelTime) => StartCountup(_currentCountupAmount, _countupEndAmount, cancelTime);

    public virtual void Hide(bool destroy_ = false, Action? onComplete_ = null)
    {
        Tween.Cancel(_outroTweenId);
        IsActive = false;
        FadeTo(0, FadeOutTime);
        if (UseAnimator && TransitionAnimator is { IsRunning: true })
            TransitionAnimator.Play(OutroAnimation);
        if (UseCountup)
        {
            // A count-up cut short must not leave a partial amount in view, so it is stopped first
            // and the final one is written.
            StopCountup();
            CountupText?.Text = _countupEndAmount.ToString("n0");
        }
        foreach (var particles in _particleSystems)
            particles.Emitting = false;
        // EndRemoveTime should not be shorter than FadeOutTime, or the node vanishes in mid-fade.
        // A new Show or Hide cancels this timer, and with it the destruction and the callback
        // asked for here.
        _outroTweenId = Tween.After(this, EndRemoveTime, () =>
        {
            Node.Active = false;
            if (destroy_)
                this.Destroy();
            onComplete_?.Invoke();
        }).Id;
    }

    protected override void OnCreated()
    {
        // A group assigned beforehand wins, then one already on the node; only without either is a
        // new one attached.
        FadeCanvasGroup ??= Node.Get<CanvasGroup>() ?? Node.Attach(new CanvasGroup());
        FadeCanvasGroup.Alpha = UseCanvasGroup ? 0 : 1;
        // Gathered once, so particle systems added below the node later are not started or stopped
        // with the effect.
        _particleSystems = [.. Node.GetAllBelow<ParticleSystem>()];
    }

    void FadeTo(float alpha, float seconds)
    {
        // The earlier fade is cancelled first, since two tweens on one alpha would pull it in
        // opposite directions.
        Tween.Cancel(_canvasGroupsAnimID);
        if (UseCanvasGroup)
            _canvasGroupsAnimID = Tween.Alpha(FadeCanvasGroup, alpha, seconds).Ease(Easing.InExpo).Id;
    }

    void StartCountup(long countupStart, long countupNumber, float overrideTime)
    {
        if (CountupText is not { } text || countupNumber < 0)
            return;
        var seconds = overrideTime < 0 ? CountupTime : overrideTime;
        StopCountup();
        text.Text = countupStart.ToString();
        (_currentCountupAmount, _countupEndAmount) = (countupStart, countupNumber);
        _countupDelayTweenID = Tween.After(this, CountupDelay, () =>
        {
            // Each step records the amount shown, which is where CancelCountup picks up.
            countupRoutine = StartRoutine(Utils.countUpTextLong(text, (ulong)countupStart, (ulong)countupNumber, seconds,
                onComplete: () => _currentCountupAmount = countupNumber, onUpdate: shown => _currentCountupAmount = (long)shown));
            if (!PlayCountupSound)
                return;
            SoundManager.instance.stopCreditRollupSound(false);
            SoundManager.instance.playCreditRollupSound(seconds);
        }).Id;
    }

    void StopCountup()
    {
        // The count-up may still be waiting out its delay or be running already, so both stages
        // are ended.
        Tween.Cancel(_countupDelayTweenID);
        StopRoutine(countupRoutine);
    }
}
