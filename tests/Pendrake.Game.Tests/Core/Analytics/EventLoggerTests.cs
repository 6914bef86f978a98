/*
 * Tests how the event logger builds its records, gathers spins into batches, and queues and sends
 * the result. Each test gets a fresh lobby game whose history requests end in a HistoryTap, with a
 * restarted logger and 10,000 coins. Spin and Click produce the input. The results are read back
 * through the tap, which joins what was sent with what is still queued, so most tests need not
 * care where a record is. Tests about sending look at the batches themselves.
 */
using System.Text.Json.Nodes;
using Pendrake.Game.Events.Challenges;

namespace Pendrake.Game.Tests.Core.Analytics;

public sealed class EventLoggerTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();
    readonly HistoryTap server;

    public EventLoggerTests()
    {
        server = new HistoryTap(game);
        // Set after the tap has restarted the logger. The balances expected in the tests start
        // from this amount.
        UserInfo.instance.Coins = 10_000;
    }

    static EventLogger Logger => EventLogger.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_its_experiment_the_logger_leaves_the_stored_queue_alone()
    {
        // One spin leaves an open batch in the stored text, which a logger without its experiment
        // must neither extend nor erase.
        Spin(100, 0);
        var stored = Prefs.GetString("eventlogs");
        server.RestartLogger(on: false);

        Spin(100, 0);
        Logger.logRVUContainerGain(1);
        Logger.logHourlyBonusCollect(5);

        Assert.Empty(server.Records);
        Assert.Equal(stored, Prefs.GetString("eventlogs"));
    }

    /// <summary>
    /// Click 0 goes alone. Clicks 1 to 9 wait until click 10 makes them ten, which sends the second
    /// batch. Click 11 comes after 4.9 minutes and still waits, but click 12 comes after 5.1, so
    /// both go together. The batch sizes are 1, 10 and 2.
    /// </summary>
    [Fact]
    public void The_first_record_goes_at_once_and_later_ones_wait_for_ten_or_for_five_minutes()
    {
        Click(0, 1);
        game.Step();
        Click(1, 9);
        game.Step();
        Assert.Single(server.Batches);

        Click(10, 1);
        game.Step();
        game.Clock.Advance(TimeSpan.FromMinutes(4.9));
        Click(11, 1);
        game.Clock.Advance(TimeSpan.FromMinutes(0.2));
        Click(12, 1);
        game.Step();

        Assert.Equal([1, 10, 2], server.Batches.Select(batch => batch.Logs.Count));
        Assert.Empty(server.Queued);
    }

    /// <summary>
    /// Click 0 is refused while 1 to 20 wait behind it. It must return to the front, so that click
    /// 21 sends 0 to 21 in order and in one batch.
    /// </summary>
    [Fact]
    public void A_failed_batch_goes_back_in_front_and_is_sent_with_the_next()
    {
        server.Refuses = true;
        Click(0, 21);
        game.Step();
        server.Refuses = false;
        Click(21, 1);

        Assert.Equal(Enumerable.Range(0, 22), Clicks());
        Assert.Single(server.Batches);
    }

    [Fact]
    public void A_batch_for_which_no_request_can_be_made_is_kept()
    {
        var device = UUIDManager.device;
        // Without a device id no request can be made. The id is put back before the next nine
        // clicks, and the tenth record then takes the kept one along.
        UUIDManager.device = "";
        Click(0, 1);
        UUIDManager.device = device;
        Click(1, 9);

        Assert.Equal(Enumerable.Range(0, 10), Clicks());
        Assert.Single(server.Batches);
    }

    /// <summary>
    /// Record 0 leaves at once, so 502 records are left for a queue that holds 500. Numbers 1 and 2
    /// are dropped, and 3 to 502 remain.
    /// </summary>
    [Fact]
    public void A_full_queue_drops_its_oldest_record()
    {
        Click(0, 503);

        Assert.Equal([0, .. Enumerable.Range(3, 500)], Clicks());
    }

    /// <summary>
    /// The loop makes 25 spins at each of two bets. They cost 25 × 1,050 = 26,250 and win 20,000 +
    /// 25 × 10 = 20,250, so the balance falls by 6,000 to 4,000.
    /// </summary>
    [Fact]
    public void Fifty_spins_make_one_record_with_the_balance_after_the_last()
    {
        for (var i = 0; i < 25; i++)
        {
            Spin(1000, i == 0 ? 20_000UL : 0);
            Spin(50, 10);
        }
        // Spin 51 opens a second batch, which starts from those 4,000 coins. The out_of_coins
        // record closes it, so the spins come first in the queue.
        Spin(50, 70);
        Logger.logOutOfCoins();

        Assert.Equal(["spin", "spin", "out_of_coins"], server.Records.Select(record => record.tags[0]));
        Assert.Equal(
            """
            {"description":"User spun 50 times in Classic","currencies":{"coins":4000},"deltas":{"coins":-6000},
            "machine":"Classic","startCoins":10000,"spinCount":50,"spent":26250,"won":20250,
            "rvu_containers_gained":0,"ri_shards_gained":0,"ri_rounds_gained":0,"bets":[
            " 1,000:{\"spins\":25,\"wins\":1,\"won\":20000,\"spent\":25000}",
            " 50:{\"spins\":25,\"wins\":25,\"won\":250,\"spent\":1250}"]}
            """.ReplaceLineEndings(""),
            server.Records[0].data);
        Assert.Equal(4000, (int)server.Data("spin")[1]["startCoins"]!);
    }

    [Fact]
    public void An_open_spin_batch_is_continued_by_the_next_logger_unless_it_is_damaged()
    {
        Spin(100, 0);
        server.RestartLogger();
        Spin(100, 0);
        Logger.sendCurrentSpinBatch();
        game.Step();

        // The stored batch claims seven spins but has damaged bets. If it were continued, the next
        // record would report eight spins and not one.
        Prefs.SetString("eventlogs", """{"_currentSpinBatch":{"spinCount":7,"bets":[100]}}""");
        server.RestartLogger();
        Spin(100, 0);
        Logger.sendCurrentSpinBatch();

        Assert.Equal([2, 1], server.Data("spin").Select(data => (int)data["spinCount"]!));
    }

    /// <summary>
    /// Before a spin a later gain replaces the earlier one, so 5 and 1 take the place of 99 and 9.
    /// Once the batch is open gains are added, which makes 7 shards and 1 round. The second batch
    /// gains nothing, and Single shows that the old gains are not reported again.
    /// </summary>
    [Fact]
    public void Gains_add_up_inside_a_batch_and_replace_each_other_between_batches()
    {
        Logger.logRIShardGain(99, 9);
        Logger.logRIShardGain(5, 1);
        Spin(100, 0);
        Logger.logRIShardGain(2, 0);
        Logger.logRVUContainerGain(3);
        Logger.sendCurrentSpinBatch();
        Spin(100, 0);
        Logger.sendCurrentSpinBatch();

        var shards = server.Data("rorurivezud_currency_gained").Single();
        Assert.Equal("""{"ri_shards_gained":7,"rounds_gained":1}""", shards.ToJsonString());
        Assert.Equal(3, (int)server.Data("razavivuzoraru_containers_gained").Single()["rvu_containers_gained"]!);
        Assert.Equal("7", game.AnalyticsEvents("rorurivezud_currency_gained").Single()["ri_shards_gain"]);
        Assert.Equal("3", game.AnalyticsEvents("razavivuzoraru_currency_gained").Single()["container_gain"]);
    }

    [Fact]
    public void A_record_carries_its_time_its_data_and_the_player()
    {
        UserInfo.instance.addTag("nonorganic");
        Logger.logTimedChallengeComplete("Spins", BadgeLevel.LEVEL_2, 40);
        // Taken before server.Records steps the game, so that it matches the moment of the log
        // calls.
        var loggedAt = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        Logger.logDownloadVerificationFailed("https://a/b", "1", "2");

        var records = server.Records;
        var player = JsonNode.Parse(records[0].playerData)!.AsObject();
        Assert.Equal(loggedAt, records[0].timeStampUTC);
        Assert.EndsWith(
            """LEVEL_2 for the Spins challenge.","challengeName":"Spins","badgeLevel":2,"currencies":{"coins":10000},"""
            + "\"deltas\":{\"coins\":40},\"winnings\":40}",
            records[0].data);
        Assert.Equal(
            "level vipTier coins version platform udid payerStatus nonOrganicUser totalPlayTime currentSessionTime "
            + "sessionStarter source",
            string.Join(' ', player.Select(entry => entry.Key)));
        Assert.Equal(("NOT_A_PURCHASER", true), ((string)player["payerStatus"]!, (bool)player["nonOrganicUser"]!));
        // Player data is not part of every record: this kind leaves it empty.
        Assert.Equal("", records[1].playerData);
    }

    /// <summary>
    /// The counts all differ, so a value under the wrong label shows up in the text. The 3 and the
    /// 8 are passed as well but do not appear in the description.
    /// </summary>
    [Fact]
    public void Each_label_of_a_bingo_round_gets_its_own_count()
    {
        Logger.logRIRoundComplete(900, 1, 2, 3, 4, 5, 6, 7, 8, VIPTier.BLACK);

        Assert.Equal(
            "Rorur Ivezud Round Played at the BLACK Tier!, credits: 900, currentTier: 1, totalRoundsPlayed: 2, bingosWon: 4, "
            + "greenChestsWon: 5, blueChestsWon: 6, redChestsWon: 7, purpleChestsWon: 8. ",
            (string)server.Data("rorurivezud_round_complete").Single()["description"]!);
    }

    [Fact]
    public void Only_a_guarded_record_that_cannot_be_written_becomes_an_exception_record()
    {
        // JSON has no NaN, so the serializer throws on this object. With tryCatchLog that becomes
        // an "exception" record; without it the error reaches the caller and nothing is logged.
        var unwritable = new { ratio = double.NaN };

        Logger.log(["odd"], unwritable, tryCatchLog: true, addPlayerStats: true);

        Assert.Throws<ArgumentException>(() => Logger.log(["odd"], unwritable, addPlayerStats: true));
        Assert.Equal(["exception"], server.Records.Single().tags);
    }

    /// <summary>
    /// The balance changes before the spin is logged, because the record reports the coins held
    /// after it.
    /// </summary>
    static void Spin(ulong bet, ulong winnings)
    {
        UserInfo.instance.Coins = UserInfo.instance.Coins + winnings - bet;
        Logger.logSpin("Classic", bet, winnings);
    }

    static void Click(int first, int count)
    {
        foreach (var number in Enumerable.Range(first, count))
            Logger.logClick($"{number}");
    }

    /// <summary>
    /// The click number is the last word of the description, which makes order and gaps easy to
    /// compare.
    /// </summary>
    IEnumerable<int> Clicks() => server.Data("click").Select(data => int.Parse($"{data["description"]}".Split(' ')[^1]));
}
