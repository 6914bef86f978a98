/*
 * Checks how the mailbox manager fetches, stores, counts, reads, collects and deletes mail, and
 * how a message decides whether it can be shown and when it ends. Bench starts a game with a
 * MailServer already holding mail and leaves the first fetch done, so fetch counts start at 1.
 * Manager tests change the server's mail or make it fail, force a refresh, wait with Refreshed,
 * and compare the manager's list, its queues and the requests the server noted. Message tests need
 * no server and parse one message with Read. Marks and the stored MailboxContext show what
 * outlives a manager.
 */
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Game.Tests.Events;
using static Pendrake.Game.Tests.Lobby.Mailbox.TestMail;
using PromoType = Pendrake.Game.Lobby.Mailbox.MailboxMessage.PromoType;
using Type = Pendrake.Game.Lobby.Mailbox.MailboxMessage.Type;
using static Pendrake.Game.Lobby.Mailbox.MailboxManager;

namespace Pendrake.Game.Tests.Lobby.Mailbox;

public sealed class MailboxManagerTests
{
    /// <summary>
    /// The player's own record of read and collected promo ids, looked up anew at each use so that
    /// it belongs to the current game.
    /// </summary>
    static Collections Marks => UserInfo.instance.Collections;

    /// <summary>
    /// The hash is pinned to a number because promo ids are kept in the player's lists: if it came
    /// out differently, promotions already collected would no longer match their record. Without a
    /// condition the id is the message id itself, 0 included.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 1142472575)]
    [InlineData(12, null, 12)]
    [InlineData(0, null, 0)]
    public void A_promo_id_is_the_two_lane_hash_of_the_joined_ids_or_the_message_id_alone(int message, int? condition, int expected)
    {
        using var game = GameDriver.Blank();
        var under = condition is { } id ? TestEvents.When($"'id':{id}") : null;
        Assert.Equal(expected, PromoId.Of(message, under));
    }

    /// <summary>
    /// In the last check, 5381 * 33 is 177573, xor 97 for 'a' makes 177604, and taking away the
    /// 5381 of the empty text leaves 172223.
    /// </summary>
    [Fact]
    public void The_hash_reads_its_text_in_pairs_and_ids_that_join_alike_share_a_promo_id()
    {
        using var game = GameDriver.Blank();
        // 12 with 3 and 1 with 23 both join to 123.
        Assert.Equal(PromoId.Of(12, TestEvents.When("'id':3")), PromoId.Of(1, TestEvents.When("'id':23")));
        // Read in pairs, the texts differ only in the last one, 23 against 32, so swapping the
        // units of a pair must change the result.
        Assert.NotEqual(PromoId.Hash("promo123"), PromoId.Hash("promo132"));
        // One unit more changes only the first lane, so the two differ by the first lane's step alone.
        Assert.Equal(unchecked(5381 * 33 ^ 'a') - 5381, PromoId.Hash("a") - PromoId.Hash(""));
    }

    [Fact]
    public void A_refresh_within_a_minute_answers_at_once_unless_forced_and_a_failed_one_keeps_the_list()
    {
        using var game = Bench(out var server, mail => mail.Add(Gift(1, 500)));
        bool? answer = null;
        // Half the wait has passed since the fetch made by Bench, so the callback gets true at
        // once and the count stays at 1.
        game.Run(REFRESH_WAIT_SECONDS / 2);
        Mail.refreshMailbox(done => answer = done);
        Assert.Equal((true, 1), (answer, server.Fetches));

        Mail.refreshMailbox(done => answer = done, force: true);
        game.Refreshed();
        Assert.Equal((true, 2), (answer, server.Fetches));

        server.Down = true;
        // Message 1 is gone from the server as well, so finding it in the list afterwards shows
        // that the failed fetch replaced nothing.
        server.Remove(1);
        Mail.refreshMailbox(done => answer = done, force: true);
        game.Refreshed();
        // The server notes a fetch before it fails it, so the failed one counts as the third.
        Assert.Equal((false, "1", 1, 3), (answer, Ids(Mail.context.messages), Mail.unreadMessageCount, server.Fetches));

        // A failure is no fetch: the wait runs from the last one that succeeded.
        game.Run(REFRESH_WAIT_SECONDS - 20);
        Mail.refreshMailbox();
        Assert.Equal(3, server.Fetches);
        // 20 seconds short and then 21 more puts the last good fetch at least a second past the
        // wait, so this refresh goes out unforced.
        game.Run(21);
        Mail.refreshMailbox();
        game.Refreshed();
        Assert.Equal(4, server.Fetches);
    }

    [Fact]
    public void An_answer_that_comes_after_the_manager_was_torn_down_changes_nothing()
    {
        using var game = Bench(out var server, mail => mail.Add(Gift(1, 500)));
        // The old manager is held in a variable because it has to be inspected after its node is
        // destroyed.
        var (old, heard) = (Mail, false);
        old.MailboxRefreshedEvent.Subscribe(() => heard = true);
        server.Holds = new TaskCompletionSource();
        server.Add(Gift(2, 500));
        // The held fetch cannot finish until Holds is completed further down, so the step that
        // destroys the node must not wait for background work.
        game.WaitsForBackground = false;
        old.refreshMailbox(_ => heard = true, force: true);
        old.Node.Destroy();
        game.Step();
        // The late answer would bring messages 1 and 2, so applying any of it would show in the
        // list, in the storage or through heard.
        server.Holds.SetResult();
        game.WaitsForBackground = true;
        game.Run(1);
        Assert.False(heard);
        Assert.Equal("1", Ids(old.context.messages));
        // A fresh context reads the stored copy, which the late answer must not have overwritten
        // either.
        var stored = new MailboxContext();
        stored.load();
        Assert.Equal("1", Ids(stored.messages));
    }

    [Fact]
    public void The_list_is_kept_newest_first_and_the_stored_copy_survives_a_new_manager()
    {
        using var game = Bench(out var server, mail =>
        {
            mail.Add(Support(1, Type.USER_TO_SUPPORT));
            mail.Add(Support(2, Type.SUPPORT_TO_USER));
            mail.Add(Gift(3, 500));
        });
        // The server lists oldest first, so the manager has to turn the order around.
        Assert.Equal("3 2 1", Ids(Mail.context.messages));

        // With the server down, the new manager can only get its list from storage.
        server.Down = true;
        new MailboxManager().Spawn();
        game.Refreshed();
        Assert.Equal("3 2 1", Ids(Mail.context.messages));
        // The coins show that the promotion's payload is read again from the stored text, not just
        // the ids.
        Assert.Equal(500UL, Mail.context.messages[0].giftPromoContext!.coins);
    }

    [Fact]
    public void A_queued_read_counts_at_once_is_sent_again_until_confirmed_and_goes_with_its_message()
    {
        using var game = Bench(out var server, mail =>
        {
            mail.Add(Support(1, Type.SUPPORT_TO_USER));
            mail.Add(Support(2, Type.SUPPORT_TO_USER));
        });
        Assert.Equal(2, Mail.unreadMessageCount);
        server.RefusesUpdates = true;
        Mail.readMessage(1, requireInternet: false);
        Mail.readMessage(2, requireInternet: false);
        game.Run(0.5f);
        // Counting again must not bring the messages back: the server still has them unread, but
        // the queue makes them count as read.
        Mail.checkForUnreadMessages();
        Assert.Equal((0, "1 2"), (Mail.unreadMessageCount, string.Join(" ", Mail.context.readQueue)));

        server.Remove(1);
        Mail.refreshMailbox(force: true);
        game.Refreshed();
        // Message 1 leaves the queue because it is no longer listed. Message 2 was sent once when
        // it was read and once more with this refresh.
        Assert.Equal(("2", 2), (string.Join(" ", Mail.context.readQueue), server.Count("PATCH 2 true false false false")));

        server.RefusesUpdates = false;
        Mail.refreshMailbox(force: true);
        game.Refreshed();
        Assert.Empty(Mail.context.readQueue);
        Assert.True(Mail.context.find(2)!.isRead);
        Assert.Equal(0, Mail.unreadMessageCount);
    }

    [Fact]
    public void A_read_that_needs_the_internet_is_not_queued_and_the_players_own_message_is_never_read()
    {
        using var game = Bench(out var server, mail =>
        {
            mail.Add(Support(1, Type.USER_TO_SUPPORT));
            mail.Add(Support(2, Type.SUPPORT_TO_USER));
        });
        // Only the reply from support counts as unread; the player's own message does not.
        Assert.Equal(1, Mail.unreadMessageCount);
        server.RefusesUpdates = true;
        var failed = false;
        Mail.readMessage(1, requireInternet: false);
        Mail.readMessage(2, requireInternet: true, onFail: () => failed = true);
        game.RunUntil(() => failed);
        Assert.Empty(Mail.context.readQueue);
        // Reading message 1 sends nothing at all. Message 2 is sent once, its refusal goes to
        // onFail, and it is not queued for another try.
        Assert.Equal((0, 1), (server.Count("PATCH 1 true false false false"), server.Count("PATCH 2 true false false false")));
    }

    /// <summary>
    /// In these rows a list of 10 is left alone, one of 12 loses one id, and one of 26 or 27 loses
    /// two. A listed promotion's id at the front is spared at 12. At 26 the read list gives it up,
    /// but the collected list drops another id instead, since losing the record would let the gift
    /// be collected again.
    /// </summary>
    [Theory]
    [InlineData("read", 26, false, 24, false)]
    [InlineData("read", 26, true, 24, false)]
    [InlineData("read", 27, false, 25, false)]
    [InlineData("read", 12, false, 11, false)]
    [InlineData("read", 12, true, 12, true)]
    [InlineData("read", 10, false, 10, false)]
    [InlineData("collected", 26, false, 24, false)]
    [InlineData("collected", 26, true, 25, true)]
    [InlineData("collected", 12, true, 12, true)]
    [InlineData("collected", 12, false, 11, false)]
    public void A_refresh_trims_the_promo_id_lists_but_keeps_the_collected_id_of_a_listed_promotion(
        string list, int count, bool firstIsListed, int left, bool listedKept)
    {
        const int Listed = 7;
        using var game = Bench(out var server, mail => mail.Add(Gift(Listed, 100)));
        var ids = list == "read" ? Marks.readPromoIds : Marks.collectedPromoIds;
        // The ids from 1000 up match no message, so they are free to go. The listed id is put at
        // the front, where the trimming takes from.
        ids.AddRange(Enumerable.Range(1000, count));
        if (firstIsListed)
            ids[0] = Listed;

        Mail.refreshMailbox(force: true);
        game.Refreshed();
        Assert.Equal((left, listedKept), (ids.Count, ids.Contains(Listed)));
    }

    [Fact]
    public void A_promotion_under_a_new_condition_is_unread_and_collectable_again()
    {
        using var game = Bench(out var server, mail => mail.Add(Gift(5, 100, Always(1))));
        var first = Mail.context.messages[0];
        Mail.readMessage(first, requireInternet: false);
        Mail.collectMessage(first);
        game.Refreshed();
        Assert.Equal(0, Mail.unreadMessageCount);
        Assert.Equal([PromoId.Of(5, first.activeCondition)], Marks.collectedPromoIds);
        // The server is sent no update that reads and collects the promotion; the record is the
        // player's own list.
        Assert.Equal(0, server.Count("PATCH 5 true false false true"));

        server.Remove(5);
        // The message id stays 5. Condition 1 now has a window that is long over, so condition 2
        // becomes the active one and gives the promotion a new promo id that is in neither list.
        server.Add(Gift(5, 100, $"{{'id':1,'purchaserType':-1,'utcStartAt':1000,'utcEndAt':2000}},{Always(2)}"));
        Mail.refreshMailbox(force: true);
        game.Refreshed();
        var again = Mail.context.messages[0];
        Assert.Equal(2, again.activeCondition!.Id);
        Assert.Equal((false, false, 1), (again.IsRead, again.IsCollected, Mail.unreadMessageCount));
        // The record for condition 1 remains, so only the new condition can be collected.
        Assert.True(again.isCollectedByCondition(again.Conditions[0]));
    }

    [Fact]
    public void Collecting_a_promotion_twice_records_it_once()
    {
        using var game = Bench(out _, mail => mail.Add(Gift(5, 100, Always(1))));
        var gift = Mail.context.messages[0];
        var successes = 0;
        // No time passes between the two calls, so the first must record the gift before it
        // returns. The second adds no id and does not report success.
        Mail.collectMessage(gift, () => successes++);
        Mail.collectMessage(gift, () => successes++);
        Assert.Equal((1, 1), (successes, Marks.collectedPromoIds.Count));
        Assert.True(gift.IsCollected);
    }

    [Fact]
    public void A_collected_support_gift_stays_collected_in_the_held_list_and_in_storage_when_the_next_fetch_fails()
    {
        using var game = Bench(out var server, mail => mail.Add(Support(4, Type.SUPPORT_TO_USER, coins: 300)));
        var shown = Mail.context.messages[0];
        Mail.refreshMailbox(force: true);
        game.Refreshed();
        // The refresh replaced the message objects, so shown is now a stale copy like one held by
        // an open panel. Collecting through it must also mark the message in the current list.
        Assert.NotSame(shown, Mail.context.messages[0]);

        // The update gets through but the next fetch fails, so the collected flag cannot come from
        // a new list.
        server.FailsFetches = true;
        var collected = false;
        Mail.collectMessage(shown, () => collected = true);
        game.RunUntil(() => collected);
        game.Run(0.5f);
        Assert.True(shown.IsCollected && Mail.context.find(4)!.IsCollected);

        var stored = new MailboxContext();
        stored.load();
        Assert.True(stored.find(4)!.IsCollected);
        // Storing the flag must not lose what was attached to the message.
        Assert.Equal(300UL, stored.find(4)!.Attached!.coins);
    }

    [Fact]
    public void A_delete_waits_in_its_queue_until_the_server_confirms_it()
    {
        using var game = Bench(out var server, mail => mail.Add(Support(4, Type.SUPPORT_TO_USER)));
        server.RefusesUpdates = true;
        Mail.readMessage(4, requireInternet: false);
        Mail.deleteMessage(4);
        // The delete takes over from the read that was still waiting for the same message.
        Assert.Empty(Mail.context.readQueue);
        Assert.Equal([4], Mail.context.deleteQueue);
        Mail.refreshMailbox(force: true);
        game.Refreshed();
        // One request was sent by the delete itself and one by the refresh, which tries the queue
        // again.
        Assert.Equal(2, server.Count("PATCH 4 false false true false"));

        server.RefusesUpdates = false;
        Mail.refreshMailbox(force: true);
        game.Refreshed();
        Assert.Empty(Mail.context.deleteQueue);
        game.Run(0.5f);
        Mail.refreshMailbox(force: true);
        game.Refreshed();
        // Once the delete is confirmed, the message is gone from the next list the server sends.
        Assert.Empty(Mail.context.messages);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void A_machine_offer_counts_only_while_its_machine_is_locked(int level, bool counted)
    {
        using var game = Bench(out _, mail =>
        {
            mail.Add(Promo(8, PromoType.MACHINE, $"{{'_machineName':'{LockedMachine}','_unlockMinutes':30}}"));
            // No machine has this name, so the offer must not count at either level. The expected
            // count therefore depends on the other offer alone.
            mail.Add(Promo(9, PromoType.MACHINE, "{'_machineName':'Nowhere','_unlockMinutes':30}"));
        }, new GameSetup { Player = player => player.Level = level });
        Assert.Equal(counted ? 1 : 0, Mail.unreadMessageCount);
    }

    /// <summary>
    /// A gift needs coins, a purchase needs a package that is sold, and a payload that can't be
    /// parsed makes the message unshowable instead of throwing. NONE needs no payload, and a kind
    /// outside the enum is refused even with a valid gift payload.
    /// </summary>
    [Theory]
    [InlineData(PromoType.GIFT, "{'_coins':5000}", true)]
    [InlineData(PromoType.GIFT, "{'_coins':0}", false)]
    [InlineData(PromoType.GIFT, "not json", false)]
    [InlineData(PromoType.IAP, "{'_sku':'" + Package + "','_multiplier':2}", true)]
    [InlineData(PromoType.IAP_UPSELL, "{'_sku':'nothing_sold'}", false)]
    [InlineData(PromoType.IAP_FAVORITE, "", false)]
    [InlineData(PromoType.NONE, "", true)]
    [InlineData((PromoType)9, "{'_coins':5000}", false)]
    public void Which_promotions_are_showable_by_their_kind(PromoType offer, string payload, bool shown)
    {
        using var game = GameDriver.OnBench();
        Assert.Equal(shown, Read(Promo(1, offer, payload)).anyConditionsActiveAndMet);
    }

    [Fact]
    public void A_message_without_a_text_or_active_condition_offers_nothing_and_expires_now()
    {
        using var game = GameDriver.OnBench();
        Assert.False(Read(Promo(1, PromoType.NONE, text: "")).anyConditionsActiveAndMet);
        var ended = Read(Gift(2, 10, "{'id':4,'purchaserType':-1,'utcStartAt':1000,'utcEndAt':2000}"));
        // With no active condition the promo id falls back to the message id, 2. The times can be
        // compared exactly because no game time runs in between.
        Assert.Equal((false, 2, Clock.UtcNow), (ended.anyConditionsActiveAndMet, ended.activePromoId, ended.ExpiresAt));
        Assert.Equal(OriginID.MAILBOX, ended.originID);
        Assert.Null(Read(Support(3, Type.SUPPORT_TO_USER)).ExpiresAt);
    }

    /// <summary>
    /// 1772805600000 is 50 hours, or 180000000 ms, after the bench's clock. A promotion whose
    /// condition lacks a start has no end, even with utcEndAt given; one without conditions ends
    /// now, hence 0. A reply stamped 0 has no end.
    /// </summary>
    [Theory]
    [InlineData("promo", "{'id':1,'purchaserType':-1,'utcStartAt':1000,'utcEndAt':1772805600000}", 50.0)]
    [InlineData("promo", "{'id':1,'purchaserType':-1}", null)]
    [InlineData("promo", "{'id':1,'purchaserType':-1,'utcEndAt':1772805600000}", null)]
    [InlineData("promo", "", 0.0)]
    [InlineData("reply", "1772805600000", 50.0)]
    [InlineData("reply", "0", null)]
    public void A_message_expires_with_its_window_or_stamp_and_has_no_end_without_one(string kind, string when, double? hours)
    {
        using var game = GameDriver.OnBench();
        // The reply's stamp is spliced in right after its id, as the helper's text has none.
        var message = kind == "promo"
            ? Read(Gift(1, 10, when))
            : Read(Support(1, Type.SUPPORT_TO_USER).Replace("'id':1", $"'id':1,'expiresAt':{when}"));
        Assert.Equal(hours, (message.ExpiresAt - Clock.UtcNow)?.TotalHours is { } left ? Math.Round(left, 3) : null);
    }

    [Fact]
    public void Push_conditions_ignore_the_window_and_leave_out_those_already_collected()
    {
        using var game = GameDriver.OnBench(new GameSetup { Player = player => player.Level = 3 });
        // At level 3, condition 1 is met, condition 2 asks for level 9, and condition 3 has a
        // window that ended long ago.
        var gift = Read(Gift(2, 10, $"{Always(1)},{{'id':2,'purchaserType':-1,'minLevel':9}},"
            + "{'id':3,'purchaserType':-1,'utcStartAt':1000,'utcEndAt':2000}"));
        Marks.collectedPromoIds.Add(gift.getIdByCondition(gift.Conditions[0]));
        // Condition 3 is eligible in spite of its window. Condition 1 is left out only because it
        // was just recorded as collected, and condition 2 because of the level.
        Assert.Equal([3], gift.eligiblePushNotifConditions.Select(condition => condition.Id));
        Assert.Equal([1, 2], gift.ineligiblePushNotifConditions.Select(condition => condition.Id));
    }

    [Fact]
    public void The_local_copy_of_a_sent_message_carries_its_attachment_and_date()
    {
        using var game = GameDriver.Blank();
        var sent = new MailboxMessage("Help", Type.USER_TO_SUPPORT, Clock.UtcNow, 1337, new MailboxMessageData { coins = 20 });
        // Writing and reading the message back takes it through the same text form as mail from
        // the server.
        var copy = Read(Json.Write(sent));
        Assert.Equal(("Help", 1337, Clock.UtcNow, 20UL), (copy.msg, copy.id, copy.CreatedAt, copy.Attached!.coins));
        // Without data the attachment is an empty text, not null.
        Assert.Equal("", new MailboxMessage("Help", Type.USER_TO_SUPPORT, Clock.UtcNow, 1).attached);
    }
}
