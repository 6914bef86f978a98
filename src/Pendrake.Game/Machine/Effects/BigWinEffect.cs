namespace Pendrake.Game.Machine.Effects;

/// <summary>The big-win banner: it counts the coins up, unless the spin has brought a greater banner.</summary>
sealed class BigWinEffect : MachineAnimationObject
{
    static readonly string[] GreaterBanners =
        [GenericEffects.CountupName, MachineEffects.FreeSpins, MachineEffects.SuperFreeSpins];

    public override void Show()
    {
        var machine = SlotGame.instance.CurrentMachine!;
        if (!GreaterBanners.Any(machine.MachineView.animController.IsShowing))
            Show(machine.Spin!.GetCreditsAwarded());
    }
}
