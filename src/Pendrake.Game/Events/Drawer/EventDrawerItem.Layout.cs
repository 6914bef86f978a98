namespace Pendrake.Game.Events.Drawer;

public abstract partial class EventDrawerItem<TProgress, TPayload>
{
    protected const float Size = 240;

    Node numberIndicator = null!;
    Label containerNumber = null!;
    Label timer = null!;
    UpdateComponent _expirationTimerUpdateComponent = null!;
    Node _lockedDisplayContainer = null!;
    protected Image buttonImage = null!;

    /// <summary>A lock's place on a button, which the item must be given when it is made.</summary>
    protected static Node LockAnchor() => new Node("Lock").At(y: 16);

    /// <summary>
    /// The button around the event's own pictures: the countdown at its foot, the count of what waits at its corner, and the
    /// shade of a button without an event.
    /// </summary>
    protected void Assemble(string name, string countName, Node lockedAnchor, params IElement[] pictures)
    {
        var face = Kit.Tile(Size, Size).Named(name).Add(pictures).Add(
            TimerPlate(out timer).At(Anchor.Bottom, y: 38),
            _lockedDisplayContainer = new Node("No event").Fill().Hidden().Add(
                Kit.Piece("rounded", 0, 0).Tinted(Palette.Night.WithAlpha(0.6f)).Fill(margin: 10),
                Kit.Number("SOON", size: 40).At(Anchor.Bottom, y: 40)),
            lockedAnchor,
            numberIndicator = Kit.Badge("0", out containerNumber, size: 74)
                .At(Anchor.TopRight, -18, -18).Named(countName).Hidden().Node);
        Kit.Pressable(face, OnClickedDrawerItem);
        this.Sized(Size, Size)
            .With(_expirationTimerUpdateComponent = new UpdateComponent { onUpdate = onExpirationTimerUpdate, Enabled = false })
            .Add(face);
    }
}
