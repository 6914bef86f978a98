/*
 * Shows each count that BonusSpinsEvent sends, grouped by thousands; without a game at the first
 * frame, nothing is subscribed.
 */
namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The number of feature spins left.</summary>
public sealed class BonusDisplay(Label amountText) : Component
{
    public void SetBonusAmount(int amount) => amountText.Text = amount.ToString("n0");

    protected override void OnFirstFrame() => SlotGame.existing?.BonusSpinsEvent.Subscribe(this, SetBonusAmount);
}
