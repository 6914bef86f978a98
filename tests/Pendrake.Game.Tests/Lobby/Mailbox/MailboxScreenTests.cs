using Pendrake.Game.Lobby.Mailbox;
using static Pendrake.Game.Tests.Lobby.Mailbox.TestMail;
using PromoType = Pendrake.Game.Lobby.Mailbox.MailboxMessage.PromoType;
using Type = Pendrake.Game.Lobby.Mailbox.MailboxMessage.Type;

namespace Pendrake.Game.Tests.Lobby.Mailbox;

public sealed class MailboxScreenTests
{
    static string EndsIn(TimeSpan time) =>
        $"{{'id':9,'purchaserType':-1,'utcStartAt':1000,'utcEndAt':{Utils.ConvertToUnixTimestamp(Clock.UtcNow + time)}}}";

    static void EveryKind(MailServer mail)
    {
        mail.Add(Support(10, Type.SUPPORT_TO_USER, createdAt: 1_772_600_000_000));
        mail.Add(Promo(11, PromoType.GIFT, "{'_coins':5000}", Always(1), "A little something to spin with, on the house.",
            "A GIFT FOR YOU"));
        mail.Add(Promo(12, PromoType.MACHINE, $"{{'_machineName':'{LockedMachine}','_unlockMinutes':90.5}}", Always(1),
            "Play Ember Peak for {TIME} before you reach its level.", "TRY EMBER PEAK"));
        mail.Add(Promo(13, PromoType.MACHINE, $"{{'_machineName':'Tidewater','_sku':'{Package}','_unlockMinutes':1440}}",
            Always(1), "Open Tidewater for {TIME} for only {PRICE}.", "TIDEWATER FOR A DAY"));
        mail.Add(Promo(14, PromoType.IAP, $"{{'_sku':'{Package}','_multiplier':2}}", Always(1),
            "{COINS} coins for {PRICE}: twice the usual amount.", "DOUBLE COINS"));
    }

    [Fact]
    public void Every_kind_of_message_has_its_panel_and_the_placeholders_are_filled()
    {
        using var game = InLobby(out var server, mail =>
        {
            EveryKind(mail);
            mail.Add(Promo(15, PromoType.NONE, "", EndsIn(TimeSpan.FromDays(3)), "New machines arrive every month. Stay tuned!",
                "NEWS FROM PENDRAKE"));
        });
        game.OpenMailbox();
        game.Screenshot("mailbox");
        game.MoveTo(Vector2.Zero);
        game.Wheel(-20);
        game.Run(1);
        game.Screenshot("mailbox-scrolled");
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            game.Resize(width, height);
            game.Run(0.5f);
            game.Screenshot($"mailbox-{width}x{height}");
        }
        Assert.Equal("Support 10 | Gift 11 | Machine 12 | Machine 13 | Purchase 14 | Base 15", game.Listed());
        Assert.True(game.Shows("Play Ember Peak for 1 hr and 30 min"));
        Assert.True(game.Shows("Open Tidewater for 24 hrs for only $4.99."));
    }
}
