using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Game.Events.Drawer;

/// <summary>The drawer's button for Raza-Viv-Uzoraru: the containers waiting to be opened and the time to the event's end.</summary>
public sealed class RazaVivUzoraruDrawerItem : EventDrawerItem<RazaVivUzoraruProgressContext, RazaVivUzoraruPayloadContext>
{
    public const string LockedMessage = CollectionEventButton.LockedMessage;
    public const string ComingSoonMessage = CollectionEventButton.ComingSoonMessage;

    public EventContext? razaVivUzoraruContext => eventContext;

    protected override EventType eventType => EventType.RazaVivUzoraru;
    protected override string lockedMessage => LockedMessage;
    protected override string comingSoonMessage => ComingSoonMessage;

    internal static RazaVivUzoraruDrawerItem Build()
    {
        var lockedAnchor = LockAnchor();
        var item = new RazaVivUzoraruDrawerItem { _lockedAnchor = lockedAnchor };
        item.Assemble("Zuvu & Ruz", "Containers", lockedAnchor,
            item.buttonImage = Kit.Picture("art/lobby/events", 170, 170).At(y: 26));
        return item;
    }

    /// <summary>A finished run has nothing waiting, whatever containers it kept.</summary>
    protected override long waiting(RazaVivUzoraruProgressContext progress, RazaVivUzoraruPayloadContext? payload) =>
        progress.eventFinished ? 0 : progress.itemContainers;

    protected override void onEventFound(RazaVivUzoraruPayloadContext? payload) =>
        payload?.currencies.FirstOrDefault()?.getCurrencySprite(PutOnButton);

    /// <summary>The icon may come after the item has gone.</summary>
    void PutOnButton(Sprite? icon)
    {
        if (icon is not null && this.Exists())
            buttonImage.Sprite = icon;
    }
}
