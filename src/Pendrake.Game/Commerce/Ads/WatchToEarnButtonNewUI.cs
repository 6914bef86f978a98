namespace Pendrake.Game.Commerce.Ads;

/// <summary>The new lobby's watch-to-earn button: it wears a clock while it waits, and is gone while it is locked.</summary>
public sealed class WatchToEarnButtonNewUI : WatchToEarnButton
{
    readonly Node _onCooldownContainer = Kit.Icon("clock", 72).At(Anchor.Left, x: 104, y: -30).Node;

    public override void bindUI()
    {
        _onCooldownContainer.Active = !Ready;
        base.bindUI();
    }

    public override void enableButton(bool on)
    {
        Node.Active = on;
        base.enableButton(on);
    }

    internal static new WatchToEarnButtonNewUI Build()
    {
        var offer = Dress(new WatchToEarnButtonNewUI());
        return offer.Add(offer._onCooldownContainer);
    }
}
