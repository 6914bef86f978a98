namespace Pendrake.Game.Machine.Effects;

/// <summary>Hides its effect a while after each showing, without waiting for the next reset.</summary>
sealed class TimedExit(float seconds) : Component
{
    int timerID;

    protected override void OnEnabled() =>
        timerID = Tween.After(this, seconds, () => Node.Get<MachineAnimationObject>()!.Hide()).Id;

    protected override void OnDisabled() => Tween.Cancel(timerID);
}
