namespace Pendrake.Game.Machine.Effects;

/// <summary>The big-win banner: it counts the coins up and leaves by itself, uncovering the winning symbols.</summary>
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
