namespace Pendrake.Game.Machine.UI;

/// <summary>The machine bar's way into the store, which is shut while the reels turn.</summary>
public sealed class MachineBuyButton : Component
{
    public void onClick()
    {
        if (SlotGame.instance.state == SlotGame.SlotGameState.IDLE)
            StorePopup.open(StorePopup.STORE_SOURCE);
    }
}
