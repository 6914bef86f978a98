using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Opens a web page or a mail for the player, and says so on the screen when the computer would not.</summary>
public static class Browser
{
    public const string Refusal = "This computer could not open\n<color=yellow>{0}</color>";

    public static void Open(string address)
    {
        if (!Links.Open(address))
            NotificationManager.existing?.queueNotification(new Notification(string.Format(Refusal, RichText.Escape(address))));
    }

    /// <summary>
    /// Opens an address that data hands over (an event's, a sweepstakes' terms) only as the web page it names, unchanged; one
    /// that a person <paramref name="typed"/> (a support reply) as that web page, escaped if need be.
    /// </summary>
    public static void OpenWeb(string? address, bool typed = false)
    {
        if (!Links.OpenWeb(address, typed))
            NotificationManager.existing?.queueNotification(new Notification(string.Format(Refusal, RichText.Escape(address ?? ""))));
    }
}
