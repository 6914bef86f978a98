using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Platform.Storage;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The mailbox over the lobby, holding a row of every kind, with its countdowns running.</summary>
static class MailScenes
{
    const string Window = """[{"id":1,"purchaserType":-1,"utcStartAt":1000,"utcEndAt":99999999999999}]""";

    static readonly string[] Messages =
    [
        Promo(6, 0, """{"_sku":"kesra_popular","_multiplier":2}""", "DOUBLE COINS", "{COINS} coins for {PRICE}."),
        Promo(5, 4, """{"_machineName":"Tidewater","_unlockMinutes":1440,"_sku":"kesra_starter"}""", "TIDEWATER FOR A DAY",
            "Open Tidewater for {TIME} for only {PRICE}."),
        Promo(4, 4, """{"_machineName":"EmberPeak","_unlockMinutes":90}""", "TRY EMBER PEAK", "Play Ember Peak for {TIME}."),
        Promo(3, 3, """{"_coins":5000}""", "A GIFT FOR YOU", "A little something to spin with, on the house."),
        Promo(2, -1, "", "NEWS FROM PENDRAKE", "New machines arrive every month. Stay tuned!"),
        """{"msgType":1,"msg":"Thanks for writing! We have added 500 coins to your account.","id":1,"created_at":1772600000000}""",
    ];

    /// <summary>The list stands in the mailbox as a fetch leaves it, and the popup lists it without asking the server again.</summary>
    public static void OpenMailbox()
    {
        MailboxManager.instance.context.update([.. Messages.Select(Json.Read<MailboxMessage>)]);
        MailboxPopup.open();
    }

    static string Promo(int id, int offer, string payload, string title, string text) =>
        $$"""{"conditions":{{Window}},"msgType":2,"offerType":{{offer}},"title":"{{title}}","msg":"{{text}}","payload":{{Json.Write(payload)}},"id":{{id}}}""";
}
