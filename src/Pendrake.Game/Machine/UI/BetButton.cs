namespace Pendrake.Game.Machine.UI;

/// <summary>Takes the bet one step up or down between spins.</summary>
public sealed class BetButton(bool _isPositive) : Component
{
    public void ChangeBet()
    {
        if (!SlotGame.instance.spinning)
            SlotGame.instance.changeBet(_isPositive, shouldChange: true);
    }
}
