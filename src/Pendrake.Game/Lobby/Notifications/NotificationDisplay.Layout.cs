namespace Pendrake.Game.Lobby.Notifications;

public partial class NotificationDisplay
{
    internal static NotificationDisplay BuildGeneric()
    {
        var display = Frame<NotificationDisplay>(width: 1200, height: 150).Named("GenericNotif");
        return display.Add(
            Kit.Icon("bell", 84).At(Anchor.Left, x: 95),
            display.messageText = Kit.Body(size: 46).Fill(margin: 26, left: 160, right: 60));
    }

    const float BelowTopBar = -140;
    const float AboveBottomEdge = 40;
    const float OutOfSight = 20;

    /// <summary>
    /// Toasts are drawn above popups, and a popup's title banner is at the top of the screen, so over a popup a toast comes
    /// up from the bottom edge instead, clear of the banner.
    /// </summary>
    public void keepClearOfPopupBanners()
    {
        var height = Node.Height;
        this.Against(Anchor.Bottom);
        (showPosition, hidePosition) = (new Vector2(0, AboveBottomEdge), new Vector2(0, -height - OutOfSight));
    }

    /// <summary>An empty toast that comes down to just below the top bar, and closes when it is clicked.</summary>
    protected static T Frame<T>(float width, float height) where T : NotificationDisplay, new()
    {
        var display = new T { showPosition = new Vector2(0, BelowTopBar), hidePosition = new Vector2(0, height + OutOfSight) };
        return display.With(new Button(display.onCloseClick)).Sized(width, height).Against(Anchor.Top).Add(
            Kit.Piece("toast", width, height));
    }
}
