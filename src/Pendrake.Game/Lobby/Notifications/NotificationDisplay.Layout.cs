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

    /// <summary>An empty toast that comes down to just below the top bar, and closes when it is clicked.</summary>
    protected static T Frame<T>(float width, float height) where T : NotificationDisplay, new()
    {
        var display = new T { showPosition = new Vector2(0, -140), hidePosition = new Vector2(0, height + 20) };
        return display.With(new Button(display.onCloseClick)).Sized(width, height).Against(Anchor.Top).Add(
            Kit.Piece("toast", width, height));
    }
}
