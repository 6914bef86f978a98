/*
 * Connects the game to the local server and checks that each side can read what the other writes,
 * from the player's record to the machines' bundles. Replies arrive while the game is stepped, so
 * each result is read after a Step or RunUntil. The inherited `Failed` callback writes errors into
 * `heard` as "code|message", and an empty `heard` therefore means that the requests given that
 * callback succeeded.
 */
using Pendrake.Game.Lobby.Support;
using Pendrake.Platform.Http;

namespace Pendrake.Game.Tests.Core.Server;

/// <summary>The client and the local server share no types, so only these tests show that they agree.</summary>
public sealed class LocalServerWireTests : ContentFixture
{
    public LocalServerWireTests() => game.ConnectToServer();

    [Fact]
    public void A_player_comes_back_whatever_the_name_holds()
    {
        Client.restorePlayer(error: Failed);
        game.Step();
        // The server does not know this player yet, so the restore must give one 404 and nothing
        // else.
        Assert.StartsWith("404|", Assert.Single(heard));

        UserInfo? restored = null;
        // The closing backslash, and the quote and brace in the email, would break JSON that is
        // put together or cut apart as plain text. The largest ulong, 18446744073709551615, fits
        // neither a long nor, exactly, a double.
        Player.Name = @"Ann\";
        Player.Email = "a\"},b@c.d";
        Player.Coins = ulong.MaxValue;
        Player.addUserFlag(UserFlags.NEWUI_PROMO);
        Client.restorePlayer(player => restored = player, Failed);
        game.Step();
        Assert.Equal((Player.Name, Player.Email, Player.Coins), (restored!.Name, restored.Email, restored.Coins));
        Assert.True(restored.hasUserFlag(UserFlags.NEWUI_PROMO));
        Assert.NotNull(restored.LoyaltyStartDate);
        Assert.InRange(Player.UserGroup, 0, 99);
    }

    [Fact]
    public void Every_other_request_succeeds()
    {
        Player.save(force: true);
        var purchase = new PurchaseContext { order_number = "1", purchased = "sku", qty = 5, cost = 0.99f };
        var messageId = -1;
        // The order matters. The message "Hello" must be sent before getMail looks for it, getMail
        // fills `messageId` for updateMessage, savePurchase must come before checkVersion expects
        // "sku" as a favourite, and deletePlayer comes last because it removes the player.
        Func<HttpRequest?>[] requests =
        [
            () => Client.checkConnection((_, utc) => Assert.Equal(Clock.UtcNow, utc, TimeSpan.FromSeconds(2)), Failed),
            () => Client.updateAccount(error: Failed),
            () => Client.sendEventLogBatch(new EventLoggerContext(), error: Failed),
            () => Client.sendSupportMessage(new SupportMessageContext(UUIDManager.device, "", "", "Hello"), error: Failed),
            () => Client.getMail(mail => messageId = mail.messages.Single(message => message.msg == "Hello").id, Failed),
            () => Client.updateMessage(messageId, false, false, true, false, error: Failed),
            () => Client.getTimedChallenges(error: Failed),
            () => Client.getEvents(error: Failed),
            () => Client.savePurchase(purchase, error: Failed),
            () => Client.checkVersion(reply => Assert.Equal("sku", reply.favoritePackages.currency_1), Failed),
            () => Client.deletePlayer(error: Failed),
        ];
        Assert.All(requests, send =>
        {
            // Cleared each time so that an error belongs to the request just sent. An assertion
            // that fails inside a guarded callback, such as that of checkConnection, also lands in
            // `heard`.
            heard.Clear();
            var request = send()!;
            game.RunUntil(() => request.IsDone);
            Assert.Empty(heard);
        });
    }

    [Fact]
    public void Every_machine_of_the_catalogue_has_its_card_its_bundle_and_a_ladder_that_stays_the_same_offline()
    {
        // The first check stores the server's configuration with its digest. After the reload the
        // second check sends that digest and must hear that nothing is newer.
        Client.checkVersion(reply => Configuration.updateDownloadableContent(reply.json_config, reply.md5), Failed);
        game.Step();
        Reload();
        Client.checkVersion(reply => Assert.Equal(JsonVersionCheckAction.UP_TO_DATE, reply.jsonAction), Failed);
        DownloadManager.instance.addDownloadedContent();
        Assert.NotEmpty(DownloadManager.instance.machines);
        foreach (var machine in DownloadManager.instance.machines.Values)
        {
            Bundle? bundle = null;
            machine.getLobbyCardTexture(card => machine.sprite = card);
            if (machine.isDownloadableMachine)
                Cache.downloadMachine(machine).Send();
            game.Step();
            // A downloadable machine is opened from the cache, where the step above has put it;
            // the others come with the game and are opened from its own folder.
            var folder = machine.isDownloadableMachine ? CacheManager.cacheDirectoryPath : AssetBundleManager.BuiltInFolder;
            AssetBundleManager.instance.loadBundleAsset<Bundle>(
                machine.bundleFileName, folder, machine.name, opened => bundle = opened);
            game.Step();
            // A missing sprite or bundle makes its comparison false rather than throwing, so the
            // failure names the machine. A card one pixel wide does not count as a picture.
            Assert.True(machine.sprite?.Size.X > 1 && bundle?.Contains("machine.json") == true, machine.name);
        }

        var ladders = new BetRepository().Spawn();
        ladders.InitializeBetLevels();
        // The server's ladder and the one used offline must match step for step, or a player's
        // bets would change with the connection.
        Assert.Equal(ladders.ServerBetLevels["standard"], ladders.OfflineBetLevels["standard_offline"]);
        Assert.Equal(ladders.ServerXpByBetLevel["standard"], ladders.OfflineXpByBetLevel["standard_offline"]);
        Assert.Empty(heard);
    }
}
