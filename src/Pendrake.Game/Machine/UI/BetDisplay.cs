/*
 * Writes the bet into its label on the first frame, after a bet change and on entry into a
 * machine, and at the same moments shows or hides the ante's tag by the game's feature-bet flag.
 */
namespace Pendrake.Game.Machine.UI;

/// <summary>Shows the bet, and whether it includes an ante.</summary>
public sealed class BetDisplay(Label amountText, Node? _featureBetActiveText) : Component
{
    protected override void OnFirstFrame()
    {
        SlotGame.instance.BetChangedEvent.Subscribe(this, Show);
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, newState) =>
        {
            if (newState == GameState.IN_GAME)
                Show(SlotGame.instance.CurrentBet);
        });
        Show(SlotGame.instance.CurrentBet);
    }

    void Show(ulong bet)
    {
        amountText.Text = bet.ToString("n0");
        _featureBetActiveText?.Active = SlotGame.instance.featureBetActive;
    }
}
