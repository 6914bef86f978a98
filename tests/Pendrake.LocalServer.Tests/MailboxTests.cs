/*
 * Checks the mailbox over HTTP, both as raw JSON and through the game's own record types. A
 * device's first fetch of its mailbox stores five promotions for it, the welcome mail; messages to
 * support and replies from the operator join them in the same table, listed by rising id. Many
 * tests therefore fetch once before they write, so that the promotions get the lower ids and start
 * from the present clock. Promotions and PayloadOf take the listing apart, and some tests set
 * SQLite's id counter to reach a chosen id. Each test case has a server of its own, so ids and
 * clock start afresh.
 */
using System.Text.Json.Nodes;
using Pendrake.Game.Commerce.Purchases;
using Pendrake.Game.Core.Server;
using Pendrake.Game.Events.Model;
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Game.Lobby.Notifications;
using Pendrake.Platform.Storage;

namespace Pendrake.LocalServer.Tests;

/// <summary>The mailbox as the game reads it: the welcome mail of a new player and the conversation with support.</summary>
public sealed class MailboxTests : IDisposable
{
    const string Fetch = "GET mailbox/ann/?platform=android&version=100&drafts=false";
    /// <summary>
    /// This and the next are values of "msgType"; the four after them are values of "offerType", a
    /// separate numbering, so equal numbers in the two groups would not mean the same thing.
    /// </summary>
    const int Promotion = 2;
    const int FromSupport = 1;
    const int Gift = 3;
    const int Machine = 4;
    const int StorePackage = 0;
    const int Announcement = -1;

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    long Now => server.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Fetching is not a pure read: the first call for a device stores its welcome mail, and later
    /// calls list what is stored.
    /// </summary>
    JsonArray Messages(string device = "ann") =>
        server.Succeed($"GET mailbox/{device}/?platform=android&version=100&drafts=false")["messages"]!.AsArray();

    JsonNode[] Promotions(string device = "ann") => [.. Messages(device).Where(message => Kind(message) == Promotion)!];

    static int Kind(JsonNode? message) => (int)message!["msgType"]!;

    /// <summary>
    /// Keeps the order of the members, so that comparing two results checks the order as well as
    /// the names.
    /// </summary>
    static string[] KeysOf(JsonNode? node) => [.. node!.AsObject().Select(member => member.Key)];

    /// <summary>
    /// Writes a blank record with the game's serializer and takes the keys from that, so a field
    /// added to the record becomes expected here without a change to the test.
    /// </summary>
    static string[] KeysOfTheGames(object record) => KeysOf(JsonNode.Parse(Json.Write(record)));

    [Fact]
    public void Every_message_is_written_with_the_keys_of_the_games_records_in_their_order()
    {
        // Writing to support also makes ann known to the server, without which the operator's
        // reply would be refused.
        server.Succeed("POST support/ann/", """{"msg":"Where are my coins?"}""");
        server.Succeed("POST operator/ann/reply", """{"msg":"Here!","attached":{"url":"https://example.com/","coins":500}}""");
        var messages = Messages();

        Assert.All(messages, message => Assert.Equal(KeysOfTheGames(new MailboxMessage()), KeysOf(message)));
        var promotions = messages.Where(message => Kind(message) == Promotion).ToList();
        Assert.All(promotions, message => Assert.Equal(KeysOfTheGames(new Condition()), KeysOf(message!["conditions"]![0])));
        var pushes = promotions.SelectMany(message => message!["localPushes"]!.AsArray()).ToList();
        Assert.NotEmpty(pushes);
        Assert.All(pushes, push => Assert.Equal(KeysOfTheGames(new PushNotificationContext()), KeysOf(push)));
    }

    [Fact]
    public void The_game_reads_the_listing_as_it_stands()
    {
        // Stores the welcome mail before the conversation starts; without this fetch the five
        // promotions would get higher ids and come after the two messages below.
        Messages();
        server.Succeed("POST support/ann/", """{"msg":"Hello"}""");
        server.Succeed("POST operator/ann/reply", """{"msg":"Hi!","attached":{"coins":2500,"clearCache":1}}""");
        var (status, reply) = server.Send(Fetch);
        Assert.Equal(200, status);

        var mail = Json.Read<MailboxMessageResponse>(reply.ToJsonString());
        Assert.True(mail.success);
        Assert.Equal(
            [MailboxMessage.Type.PROMO, MailboxMessage.Type.PROMO, MailboxMessage.Type.PROMO, MailboxMessage.Type.PROMO,
                MailboxMessage.Type.PROMO, MailboxMessage.Type.USER_TO_SUPPORT, MailboxMessage.Type.SUPPORT_TO_USER],
            mail.messages.Select(message => message.msgType));
        // The listing runs by rising id, which the comparison with its own sorted copy shows.
        Assert.Equal(mail.messages.Select(message => message.id).Order(), mail.messages.Select(message => message.id));

        var offer = mail.messages.Single(message => message.offerType == MailboxMessage.PromoType.IAP).iapPromoContext;
        Assert.True(offer is { sku.Length: > 0, multiplier: > 1 }, $"{offer?.sku} {offer?.multiplier}");
        foreach (var promotion in mail.messages.Where(message => message.msgType == MailboxMessage.Type.PROMO))
        {
            var condition = Assert.Single(promotion.Conditions);
            // Each promotion must already be running and not yet over at the moment it is listed.
            Assert.True(condition.StartUtc <= Now && Now < condition.EndUtc, $"{condition.StartUtc} {condition.EndUtc}");
            Assert.Equal(Condition.PurchaserStatus.NONE, condition.PurchaserType);
            // The message expires at the very moment its condition ends, so the two cannot
            // disagree about whether the offer still stands.
            Assert.Equal(condition.EndUtc, promotion.expiresAt);
        }
        var answer = mail.messages[^1];
        // The attachment travels as a text that holds JSON. The link, which the operator left out,
        // is filled in, and the keys keep a fixed order.
        Assert.Equal("""{"url":"","coins":2500,"clearCache":1}""", answer.attached);
        // A reply lives for 30 days from the time it was sent; the clock has not been moved since,
        // so Now still gives that time.
        Assert.Equal(Now + TimeSpan.FromDays(30).TotalMilliseconds, answer.expiresAt);
    }

    [Fact]
    public void A_new_device_finds_the_welcome_mail_once_and_each_device_its_own()
    {
        var first = Promotions();
        Assert.Equal(5, first.Length);
        // An hour later the texts must be identical, so the windows come from the first fetch and
        // not from the time of the request.
        server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(first.Select(message => message.ToJsonString()), Promotions().Select(message => message.ToJsonString()));

        var other = Promotions("bob");
        Assert.Equal(first.Select(message => (string?)message["title"]), other.Select(message => (string?)message["title"]));
        Assert.Empty(first.Select(message => (int)message["id"]!).Intersect(other.Select(message => (int)message["id"]!)));
        // Five rows for each of the two devices: repeated fetches have added none.
        Assert.Equal(10L, server.Sql("SELECT COUNT(*) FROM messages"));
    }

    /// <summary>
    /// The server keeps a bounded number of devices. Devices d0 to d999 fill it and each gets its
    /// five promotions; d1000 comes one too late, so it gets no row among the devices and no
    /// welcome mail, yet its message to support is stored and listed. The last line shows that
    /// earlier devices keep theirs.
    /// </summary>
    [Fact]
    public void Devices_are_met_up_to_the_bound_and_one_beyond_it_still_finds_its_conversation()
    {
        const int met = 1_000;
        for (var device = 0; device < met; device++)
            Assert.Equal(5, Promotions($"d{device}").Length);

        server.Succeed($"POST support/d{met}/", """{"msg":"Hello"}""");
        Assert.Equal("Hello", (string?)Assert.Single(Messages($"d{met}"))!["msg"]);
        Assert.Equal((long)met, server.Sql("SELECT COUNT(*) FROM devices"));
        Assert.Equal(5, Promotions("d0").Length);
    }

    /// <summary>
    /// The order of the five is part of the contract: this test and others below pick a promotion
    /// by its index, 2 for the free unlock, 3 for the paid one and 4 for the store offer. Adding or
    /// moving a promotion means changing them together.
    /// </summary>
    [Fact]
    public void The_welcome_mail_holds_an_announcement_a_gift_a_free_and_a_paid_unlock_and_a_store_offer()
    {
        var promotions = Promotions();
        Assert.Equal(
            [Announcement, Gift, Machine, Machine, StorePackage], promotions.Select(message => (int)message["offerType"]!));

        var announcement = promotions[0];
        Assert.Equal("", (string?)announcement["payload"]);
        Assert.NotEqual("", (string?)announcement["msg"]);

        var gift = PayloadOf(promotions[1]);
        Assert.Equal(5000UL, (ulong)gift["_coins"]!);

        var (free, paid) = (PayloadOf(promotions[2]), PayloadOf(promotions[3]));
        Assert.Equal("", (string?)free["_sku"]);
        // The product must exist in the package catalogue, or the purchase would name something
        // that cannot be looked up.
        Assert.Contains((string)paid["_sku"]!, PackageSkus());
        Assert.All(new[] { free, paid }, unlock => Assert.True((double)unlock["_unlockMinutes"]! > 0));

        var offer = PayloadOf(promotions[4]);
        Assert.Contains((string)offer["_sku"]!, PackageSkus());
    }

    /// <summary>
    /// The store's sheet names the product that it sells, so the paid unlock has a package of its own, which pays no currency
    /// beside the unlock and which neither the store nor the out-of-credits offer lists.
    /// </summary>
    [Fact]
    public void The_paid_unlock_is_sold_as_a_package_of_its_own_that_pays_nothing_else_and_that_no_store_lists()
    {
        var promotions = Promotions();
        var sku = (string)PayloadOf(promotions[3])["_sku"]!;
        var package = Assert.Single(Packages(), package => package.sku == sku);

        // The store offer sells another product than the unlock, so the two sheets cannot be
        // confused.
        Assert.NotEqual(sku, (string)PayloadOf(promotions[4])["_sku"]!);
        Assert.Equal(CurrencyContext.CurrencyType.NONE, package.iaptype);
        Assert.Empty(package.currencies);
        Assert.False(package.showInOfflineStore || package.showInOfflineOutOfCreditsStore);
        Assert.True(package.cost > 0 && package.showName != "", $"{package.showName} {package.cost}");
    }

    /// <summary>A machine that a new player already plays would hide its offer; one that is not listed could not be opened.</summary>
    [Fact]
    public void Each_unlock_offers_a_different_machine_that_a_new_player_sees_locked()
    {
        var catalogue = server.Succeed("GET versions/100/?platform=android&md5=new&user=ann")["json_config"]!["machines"]!
            .AsArray().ToDictionary(machine => (string)machine!["_name"]!);
        var offers = Promotions().Where(message => (int)message["offerType"]! == Machine).ToList();
        var names = offers.Select(message => (string)PayloadOf(message)["_machineName"]!).ToList();

        Assert.Equal(names.Distinct(), names);
        Assert.All(offers.Zip(names), offer =>
        {
            var (message, name) = offer;
            var machine = catalogue[name]!;
            // The player must be able to read which machine is offered, so its display name has to
            // stand in the title or the text.
            Assert.Contains((string)machine["_displayName"]!, $"{message["title"]} {message["msg"]}");
            // Level 1 is where a new player starts, so a machine needs a higher unlock level to be
            // locked.
            Assert.True((int)machine["_unlockLevel"]! > 1, name);
            Assert.Equal(-1, (int)machine["_tierUnlock"]!);
            Assert.Equal(-1, (double)machine["_expiringContent"]!["_endTime"]!);
        });
    }

    /// <summary>
    /// The game tells collections apart by "promo", the message id and the condition id, written one after the other; its own
    /// copy of a sent message bears id 1337, and notification 4 is the hourly bonus.
    /// </summary>
    [Fact]
    public void The_ids_of_the_welcome_mail_never_meet_those_that_the_game_keeps_for_itself()
    {
        // SQLite writes its counter row at the first insert into the table, so a message must
        // exist before the update below can change anything. It does not bring the welcome mail,
        // which waits for the first fetch.
        server.Succeed("POST support/ann/", """{"msg":"Hello"}""");
        // With the counter at 9 the next message gets id 10: ann's promotions take 10 to 14 and
        // bob's 15 to 19.
        server.Sql("UPDATE sqlite_sequence SET seq = 9 WHERE name = 'messages'");
        var promotions = Promotions().Concat(Promotions("bob")).ToList();
        var messageIds = promotions.Select(message => (int)message["id"]!).ToList();
        var conditionIds = promotions.Select(message => (int)message["conditions"]![0]!["id"]!).ToList();
        var pushIds = promotions.SelectMany(message => message["localPushes"]!.AsArray().Select(push => (int)push!["id"]!));

        // Message ids 10 to 19 meet one-digit and two-digit neighbours, the very case of 1 and 23 against 12 and 3.
        Assert.Equal(Enumerable.Range(10, 10), messageIds);
        var joined = messageIds.Zip(conditionIds, (message, condition) => $"promo{message}{condition}").ToList();
        Assert.Equal(joined.Distinct(), joined);
        Assert.DoesNotContain(1337, messageIds.Concat(conditionIds));
        Assert.DoesNotContain(4, pushIds);
        Assert.All(promotions.SelectMany(message => message["localPushes"]!.AsArray()), push =>
            Assert.Equal("4", (string?)push!["payload"]));
    }

    /// <summary>
    /// Tries the three ways by which a message comes into the table: a player's message, an
    /// operator's reply and the welcome mail of a new device. Each must step over the reserved id.
    /// </summary>
    [Theory]
    [InlineData("POST support/ann/", """{"msg":"Hello"}""")]
    [InlineData("POST operator/ann/reply", """{"msg":"Hello"}""")]
    [InlineData("GET mailbox/bob/", "")]
    public void No_message_takes_the_id_of_the_games_own_copy(string request, string body)
    {
        server.Succeed("POST support/ann/", """{"msg":"First"}""");
        // The next id would now be 1337; the server has to skip it, so the first message after
        // this gets 1338.
        server.Sql("UPDATE sqlite_sequence SET seq = 1336 WHERE name = 'messages'");
        server.Succeed(request, body);

        var ids = Messages("ann").Concat(Messages("bob")).Select(message => (int)message!["id"]!).ToList();
        Assert.DoesNotContain(1337, ids);
        Assert.Contains(1338, ids);
    }

    [Fact]
    public void The_placeholders_of_each_offer_are_those_that_its_panel_fills()
    {
        var promotions = Promotions();
        // Title and text are checked as one string, since a placeholder may stand in either.
        string Texts(int index) => $"{promotions[index]["title"]} {promotions[index]["msg"]}";

        Assert.Contains("{TIME}", Texts(2));
        Assert.DoesNotContain("{PRICE}", Texts(2));
        Assert.Contains("{TIME}", Texts(3));
        Assert.Contains("{PRICE}", Texts(3));
        Assert.All(new[] { "{COINS}", "{CREDITS}", "{COST}" }, placeholder => Assert.Contains(placeholder, Texts(4)));
        // A row shows 80 characters of the text before it fills the placeholders.
        Assert.All(promotions, message => Assert.InRange(((string)message["msg"]!).Length, 1, 80));
    }

    /// <summary>
    /// The rows bracket the ends of the five windows: one closes at about day 3, two more by day 7,
    /// one by day 14 and the last by day 30. For example, at 7.1 days three have gone and two are
    /// left. The final row also shows that an emptied mailbox is not given the welcome mail again.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2.9, 5)]
    [InlineData(3.1, 4)]
    [InlineData(7.1, 2)]
    [InlineData(14.1, 1)]
    [InlineData(30.1, 0)]
    public void A_promotion_is_listed_until_its_condition_ends(double days, int listed)
    {
        // The windows run from this first fetch, so it must come before the clock moves.
        Promotions();
        server.Clock.Advance(TimeSpan.FromDays(days));
        Assert.Equal(listed, Promotions().Length);
        Assert.All(Promotions(), message => Assert.True((long)message["conditions"]![0]!["utcEndAt"]! >= Now));
    }

    [Fact]
    public void A_reply_with_coins_is_collected_once_and_reading_and_deleting_are_remembered()
    {
        Messages();
        var id = (int)server.Succeed("POST operator/ann/reply", """{"msg":"Sorry!","attached":{"coins":500}}""")["id"]!;
        var update = $"PATCH support/ann/message/{id}/";
        // Fetches anew at each use, so every check sees what the server stored and not an earlier
        // answer.
        JsonNode Reply() => Messages().Single(message => (int)message!["id"]! == id)!;

        server.Succeed(update, """{"read":true,"unread":false,"delete":false,"collect":false}""");
        Assert.Equal((true, false), ((bool)Reply()["isRead"]!, (bool)Reply()["isCollected"]!));
        // "unread" takes the mark back; in the delete request below both flags are false.
        server.Succeed(update, """{"read":false,"unread":true,"delete":false,"collect":false}""");
        Assert.False((bool)Reply()["isRead"]!);

        var collected = server.Succeed(update, """{"read":true,"unread":false,"delete":false,"collect":true}""");
        Assert.True((bool)collected["messages"]!.AsArray().Single(message => (int)message!["id"]! == id)!["isCollected"]!);
        var before = Messages().ToJsonString();
        // Collecting twice is a conflict, and the comparison with the listing taken before shows
        // that the refused request left no trace.
        Assert.Equal(409, server.Fail(update, """{"read":true,"unread":false,"delete":false,"collect":true}"""));
        Assert.Equal(before, Messages().ToJsonString());

        server.Succeed(update, """{"read":false,"unread":false,"delete":true,"collect":false}""");
        Assert.DoesNotContain(Messages(), message => Kind(message) == FromSupport);
        // Deleting the reply leaves the five promotions untouched.
        Assert.Equal(5, Messages().Count);
    }

    /// <summary>
    /// The refusals fall into three groups: 404 where the message is not the device's own, is a
    /// promotion or does not exist; 409 where the coins were already collected; 400 where the body
    /// has a wrong type, is no object or is cut short.
    /// </summary>
    [Theory]
    [InlineData("PATCH support/bob/message/{reply}/", """{"collect":true}""", 404)]
    [InlineData("PATCH support/ann/message/{promotion}/", """{"delete":true}""", 404)]
    [InlineData("PATCH support/ann/message/{promotion}/", """{"collect":true}""", 404)]
    [InlineData("PATCH support/ann/message/999/", """{"read":true}""", 404)]
    [InlineData("PATCH support/ann/message/{collected}/", """{"collect":true}""", 409)]
    [InlineData("PATCH support/ann/message/{reply}/", """{"collect":"yes"}""", 400)]
    [InlineData("PATCH support/ann/message/{reply}/", """[true]""", 400)]
    [InlineData("PATCH support/ann/message/{reply}/", """{"collect":true""", 400)]
    public void A_change_that_cannot_apply_is_refused_and_changes_nothing(string request, string body, int status)
    {
        // The ids are known only at run time and attributes take constants, so the rows carry
        // names in braces that are replaced further down.
        var promotion = (int)Promotions()[1]["id"]!;
        var reply = (int)server.Succeed("POST operator/ann/reply", """{"msg":"One","attached":{"coins":5}}""")["id"]!;
        var collected = (int)server.Succeed("POST operator/ann/reply", """{"msg":"Two","attached":{"coins":5}}""")["id"]!;
        server.Succeed($"PATCH support/ann/message/{collected}/", """{"collect":true}""");
        Messages("bob");
        // Both mailboxes are compared, since a request under bob's name that names ann's message
        // could do harm in either.
        var before = (Messages().ToJsonString(), Messages("bob").ToJsonString());

        var filled = request.Replace("{reply}", $"{reply}").Replace("{promotion}", $"{promotion}")
            .Replace("{collected}", $"{collected}");
        Assert.Equal(status, server.Fail(filled, body));
        Assert.Equal(before, (Messages().ToJsonString(), Messages("bob").ToJsonString()));
    }

    [Fact]
    public void A_database_of_an_earlier_version_keeps_its_messages_and_gains_the_welcome_mail()
    {
        server.Restart(() =>
        {
            // SQLite's write-ahead log and shared-memory files go with the database; left behind,
            // they would belong to a file that no longer exists.
            foreach (var file in new[] { "", "-wal", "-shm" })
                File.Delete(server.DatabaseFile + file);
            // This older table has no columns for offers or conditions, so the server has to add
            // what is missing when it opens the file.
            server.Sql(
                """
                CREATE TABLE messages (
                    id INTEGER PRIMARY KEY AUTOINCREMENT, device TEXT NOT NULL, kind INTEGER NOT NULL, text TEXT NOT NULL,
                    attached TEXT NOT NULL DEFAULT '', is_read INTEGER NOT NULL DEFAULT FALSE,
                    is_collected INTEGER NOT NULL DEFAULT FALSE, created_at INTEGER NOT NULL);
                """);
            server.Sql($"INSERT INTO messages (device, kind, text, is_read, created_at) VALUES ('ann', 0, 'Before', 1, {Now})");
        });

        var messages = Messages();
        Assert.Equal("Before", (string?)messages[0]!["msg"]);
        // A message from before the change reads as one without an offer: type -1 and no
        // conditions.
        Assert.Equal((-1, 0), ((int)messages[0]!["offerType"]!, messages[0]!["conditions"]!.AsArray().Count));
        // The old message and the five of the welcome mail: a device that already has messages
        // still receives it.
        Assert.Equal(6, messages.Count);
        Json.Read<MailboxMessageResponse>(server.Succeed(Fetch).ToJsonString());
    }

    /// <summary>
    /// The payload is a text that itself holds JSON, so it needs a second parse after that of the
    /// listing.
    /// </summary>
    static JsonNode PayloadOf(JsonNode message) => JsonNode.Parse((string)message["payload"]!)!;

    static HashSet<string> PackageSkus() => [.. Packages().Select(package => package.sku)];

    /// <summary>The game's catalogue, as the game reads it.</summary>
    static List<IAPContext> Packages() =>
        Json.Read<List<IAPContext>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "data", "packages.json")));
}
