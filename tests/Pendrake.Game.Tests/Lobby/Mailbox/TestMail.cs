using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Lobby.Mailbox;

/// <summary>Mail as a server would write it, with single quotes standing for double ones, and a bench that fetches it.</summary>
static class TestMail
{
    /// <summary>A condition that every player meets, at any time.</summary>
    public static string Always(int id) => $"{{'id':{id},'purchaserType':-1}}";

    /// <summary>A locked machine of the bench's catalogue, which the player reaches at level 5.</summary>
    public const string LockedMachine = "EmberPeak";

    public const string Package = "kesra_popular";

    public static string Promo(
        int id, MailboxMessage.PromoType offer, string payload = "", string conditions = "", string text = "A message",
        string title = "A title") =>
        $"{{'conditions':[{conditions}],'msgType':2,'offerType':{(int)offer},'title':'{title}','msg':'{text}',"
        + $"'payload':'{payload.Replace("'", "\\'")}','id':{id}}}";

    public static string Gift(int id, ulong coins, string conditions = "") =>
        Promo(id, MailboxMessage.PromoType.GIFT, $"{{'_coins':{coins}}}", conditions);

    public static string Support(int id, MailboxMessage.Type type, bool read = false, ulong coins = 0, long createdAt = 0) =>
        $"{{'msgType':{(int)type},'msg':'A word from support','id':{id},'isRead':{(read ? "true" : "false")},"
        + $"'attached':'{(coins == 0 ? "" : $"{{\\'coins\\':{coins}}}")}','created_at':{createdAt}}}";

    public static MailboxMessage Read(string message) => Json.Read<MailboxMessage>(message.Replace('\'', '"'));

    /// <summary>A bench with the mailbox manager, a player with a device id, and <paramref name="server"/> in place of the game server.</summary>
    public static GameDriver Bench(out MailServer server, Action<MailServer>? mail = null, GameSetup? setup = null)
    {
        var game = GameDriver.OnBench((setup ?? new GameSetup()) with
        {
            Options = new LaunchOptions { Server = new Uri("http://127.0.0.1:9/") },
        });
        UUIDManager.device = "mail-tester";
        DownloadManager.instance.machines[LockedMachine] = new MachineContext(LockedMachine) { unlockLevel = 5 };
        server = new MailServer(game);
        mail?.Invoke(server);
        new MailboxManager().Spawn();
        game.Refreshed();
        return game;
    }

    /// <summary>The game at rest in the lobby, with <paramref name="server"/> keeping the player's mail from the start.</summary>
    public static GameDriver InLobby(out MailServer server, Action<MailServer>? mail = null, GameSetup? setup = null)
    {
        var game = GameDriver.Launched(setup);
        server = new MailServer(game);
        mail?.Invoke(server);
        game.RunToLobby();
        if (PopupManager.instance.openPopups is [StorePopup store])
        {
            store.close();
            game.Run(1);
        }
        return game;
    }

    /// <summary>Clicks the lobby's mailbox button and waits until the rows are listed.</summary>
    public static MailboxPopup OpenMailbox(this GameDriver game)
    {
        game.Click("Mailbox");
        game.Run(MailboxPopup.LOADING_SECONDS + 0.5f);
        return game.The<MailboxPopup>();
    }

    /// <summary>The kinds and titles of the rows that show, in their order.</summary>
    public static string Listed(this GameDriver game) => string.Join(" | ", game.The<MailboxPopup>().Rows
        .Where(row => row.Node.ActiveInTree && row.panel is not null)
        .Select(row => $"{row.panel!.GetType().Name.Replace("MailboxDisplayItem", "").Replace("Panel", "")} {row.panel.message.id}"));

    public static MailboxManager Mail => MailboxManager.instance;

    public static string Ids(IEnumerable<MailboxMessage> messages) => string.Join(" ", messages.Select(message => message.id));

    /// <summary>Steps until the mailbox has had the answer of one more fetch, and of the updates it sent meanwhile.</summary>
    public static void Refreshed(this GameDriver game)
    {
        var refreshed = false;
        Action heard = () => refreshed = true;
        Mail.MailboxRefreshedEvent.Subscribe(heard);
        game.RunUntil(() => refreshed, seconds: 10);
        Mail.MailboxRefreshedEvent.Unsubscribe(heard);
        game.Run(0.2f);
    }
}
