using Pendrake.Game.Commerce.Rewards.Promos;

namespace Pendrake.Game.Lobby.Queue;

/// <summary>The lobby rule for the promotion of a new lobby, due once that lobby's override has fully loaded.</summary>
public sealed class NewLobbyPromoLobbyQueueLogic : IPopupQueueRegisterable
{
    public PopupId PopupName => PopupId.NEWUI_PROMO;

    public void RequestRegistration(PopupQueue queue)
    {
        if (UIOverrideManager.existing is { } overrides
            && overrides.HasOverrideForUIElement(OverridableUIElement.MainLobby)
            && overrides.OverrideForUIElementIsLoaded(OverridableUIElement.MainLobby)
            && !UserInfo.instance.hasUserFlag(UserFlags.NEWUI_PROMO)
            && UserInfo.instance.hasUserFlag(UserFlags.NEWUI_FULLY_LOADED))
        {
            queue.RegisterPopup(PopupName);
        }
    }

    /// <summary>The gift, and a completion that marks the player as paid.</summary>
    public object? ReadyPopup() => (NewUIPromoAwardCalculator.instance.AwardValueForUser, (Action?)(() =>
    {
        UserInfo.instance.addUserFlag(UserFlags.NEWUI_PROMO);
        UserInfo.instance.save();
    }));
}
