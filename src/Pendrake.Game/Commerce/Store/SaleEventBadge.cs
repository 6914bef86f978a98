/*
 * Shows the running sale's bonus, or hides the burst when there is no sale. It binds on creation
 * and again whenever the game enters the main lobby.
 */
namespace Pendrake.Game.Commerce.Store;

/// <summary>The burst on the buy button that tells how large the running sale is.</summary>
public sealed partial class SaleEventBadge : Component
{
    const float Percent = 100;

    Label _bonusText = null!;
    Node burst = null!;

    protected override void OnCreated()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        Bind();
    }

    void OnStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.MAIN_LOBBY)
            Bind();
    }

    void Bind()
    {
        var sale = EventManager.instance.currentSaleContext?.saleEventContext;
        burst.Active = sale is not null;
        // The scale is a fraction: 1.5 gives "150%", with BONUS below it at 70% size.
        _bonusText.Text = sale is null ? "" : $"{sale.saleScalePercentage * Percent:0}%<size=70%>\nBONUS";
    }
}
