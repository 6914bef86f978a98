namespace Pendrake.Game.Machine.Effects;

/// <summary>The big-win banner: it counts the spin's coins up and leaves by itself, so that the winning symbols can be seen.</summary>
sealed class BigWinEffect : MachineAnimationObject
{
    const float StaySeconds = 2.6f;

    int leaveTweenID;

    public override void Show()
    {
        Show(SlotGame.instance.CurrentMachine!.Spin!.GetCreditsAwarded());
        Tween.Cancel(leaveTweenID);
        leaveTweenID = Tween.After(this, StaySeconds, () => Hide()).Id;
    }
}
