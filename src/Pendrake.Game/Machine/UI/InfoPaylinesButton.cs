/*
 * Reports the press to the game in any state, then opens the paytable if the machine is idle and
 * has its config.
 */
using Pendrake.Game.Machine.UI.Paytable;

namespace Pendrake.Game.Machine.UI;

/// <summary>Opens the paytable between spins.</summary>
public sealed class InfoPaylinesButton : Component
{
    public void onClick()
    {
        SlotGame.instance.OnInfoButtonClicked();
        if (SlotGame.instance is { state: SlotGame.SlotGameState.IDLE, CurrentMachine.Config: not null })
            InfoAndPaylinesPopup.open();
    }
}
