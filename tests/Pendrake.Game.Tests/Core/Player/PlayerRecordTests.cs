/*
 * Follows the player's record through saving, restoring, salvaging damaged text and merging with a
 * server's copy. Tests either change the live `Player` or put JSON under the `UserInfo` key, then
 * run `restore` or `Merge` and compare the live and stored state. The `plays` counter rises with
 * each save and decides which copy is newer in a merge, so the tests set it with care.
 */
using System.Text.Json.Nodes;

namespace Pendrake.Game.Tests.Core.Player;

/// <summary>The record on this device, with a server that cannot be reached, and its merge with a copy from the server.</summary>
public sealed class PlayerRecordTests : PlayerTest
{
    /// <summary>A balance that is high but still within reach of the record's coins.</summary>
    const ulong EighteenQuintillion = 18_000_000_000_000_000_000;

    /// <summary>
    /// From the starting 2,000, the step to 2,150 earns 150 and the step to 2,100 spends 50. The
    /// repeated 2,100 alters neither total but is still saved and announced, hence three plays and
    /// three updates.
    /// </summary>
    [Fact]
    public void Coins_are_tallied_announced_and_saved_on_every_change()
    {
        foreach (var coins in new ulong[] { 2150, 2100, 2100 })
            Player.Coins = coins;
        Assert.Equal((2100UL, 150UL, 50UL, 3), (Stored.Coins, Stored.TotalEarn, Stored.TotalSpend, Stored.Plays));
        Assert.Equal([UserInfoData.COINS, UserInfoData.COINS, UserInfoData.COINS], Updates);
    }

    [Fact]
    public void The_stored_keys_keep_their_names_and_order()
    {
        // Joins the keys in stored order, so that a renamed, moved, added or dropped field fails
        // the comparison. A renamed key would leave the value in players' existing records unread.
        static string Keys(JsonNode? record) => string.Join(' ', record!.AsObject().Select(member => member.Key));
        Player.save();
        var stored = JsonNode.Parse(Prefs.GetString("UserInfo"))!;
        Assert.Equal(
            "username email optIn version coins powerups level vipTier vipPoints experience nextCollect logins plays collects "
            + "totalSpend totalEarn purchases userGroup achievementStats tags loyaltyStartDate collections isSlotsClient "
            + "forcePush forcePushTypes powerPlays totalSessionDuration installSource",
            Keys(stored));
        Assert.Equal(
            "_timedChallengeProgress lastBonusLoginDate _nextWatchToEarnUTC _nextRateMachineUTC _vipTier _vipPoints "
            + "_dailyLoginStreak _facebookID _piggybankContribution _piggybankPurchaseCount _temporaryUnlockedMachineContexts "
            + "_queueJackpot _acceptedTOS _acceptedPrivacyPolicy _lastAgreementAcceptedDate lastRatedVersion rateCloses _iosRate "
            + "rateRewardCollected lastUpdatePrompt rewardUpdate lastSweepstakesEntered coinsSpent totalSpins "
            + "_localPushNotifFlags _tags _readPromoIds _collectedPromoIds _userFlags _isOptingOutOfUIOverrides "
            + "_overriddenUIAssets _receivedBankRollUpdate _onNewLevelingTrack _currentXpPercentage _currentLevelMd5 "
            + "_eventProgress",
            Keys(stored["collections"]));
        Assert.Equal(
            "_c _md5 _engagementFlags _progressFlags _lastMainEngagementUTC _seenIntroPopup _currentMilestone "
            + "_lastMilestoneComplete _milestonesCompleted _startingVipTier _eventFinished",
            Keys(stored["collections"]!["_eventProgress"]!["_razaVivUzoraruProgress"]));
    }

    [Fact]
    public void A_dropped_record_comes_back_from_the_store()
    {
        Player.Name = "{\"Al\"}";
        Player.addTag("a");
        Player.addTag("b");
        Player.addTag("b");
        Assert.Equal("\u0099\u00A9Al\u00A9\u00AE", Stored.Name);

        UserInfo.instance = null;
        // This has to come before any use of `Player`, because asking for the instance creates a
        // new, empty record.
        Assert.Null(UserInfo.existing);
        Assert.Empty(Player.Tags);
        Restore();
        Assert.Equal(("{\"Al\"}", 2), (Player.Name, Player.Plays));
        Assert.Equal(["a", "b"], Player.Tags);
    }

    /// <summary>
    /// The bad text is removed and the player starts again with 2,000 coins, while other keys in
    /// the store stay. The fresh record is not written until something saves it.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    public void An_unreadable_record_costs_only_itself(string text)
    {
        Prefs.SetString("UserInfo", text);
        Prefs.SetString("Settings", "{}");
        Restore();
        Assert.Equal((2000UL, false, true), (Player.Coins, Prefs.HasKey("UserInfo"), Prefs.HasKey("Settings")));
    }

    /// <summary>
    /// Each damaged text, the coins, level, save counter and spins that survive it, whether it is kept aside, and the coins
    /// after the server's copy, which is older (30 saves, 900 coins), has been merged with it.
    /// </summary>
    [Theory]
    [InlineData("not JSON", 2000, 1, 0, 0, true, 900)]
    [InlineData("""{ "coins": 5, "level": 7, "plays": 40""", 2000, 1, 0, 0, true, 900)]
    [InlineData("{}", 2000, 1, 0, 0, false, 900)]
    [InlineData("""{ "coins": "NaN", "level": 7, "plays": 40 }""", 2000, 7, 40, 0, true, 2000)]
    [InlineData("""{ "coins": -5e9, "level": 7, "plays": 40 }""", 2000, 7, 40, 0, true, 2000)]
    [InlineData("""{ "coins": 1.9e19, "level": 7, "plays": 40 }""", 2000, 7, 40, 0, true, 2000)]
    [InlineData("""{ "coins": 1.8e19, "level": 7, "plays": 40 }""", EighteenQuintillion, 7, 40, 0, false, EighteenQuintillion)]
    [InlineData("""{ "coins": 5, "level": [], "plays": 40 }""", 5, 1, 40, 0, true, 5)]
    [InlineData("""{ "coins": 5, "level": 7, "plays": "many" }""", 5, 7, 0, 0, true, 900)]
    [InlineData("""{ "coins": 5, "plays": 40, "collections": { "totalSpins": 12, "_dailyLoginStreak": {} } }""",
        5, 1, 40, 12, true, 5)]
    [InlineData("""{ "coins": 5, "plays": 40, "collections": "{ \"totalSpins\": 12" }""", 5, 1, 40, 0, true, 5)]
    public void A_damaged_record_keeps_every_field_that_can_be_read(
        string text, ulong coins, int level, int plays, long spins, bool keptAside, ulong coinsAfterMerge)
    {
        Prefs.SetString("UserInfo", text);
        Restore();
        // A field that cannot be read falls back to its default alone, but text that is not
        // complete JSON loses them all, even a legible `"coins": 5`. Coins must fit an unsigned
        // 64-bit number, at most about 1.845e19: so 1.8e19 is kept and 1.9e19 becomes 2,000.
        Assert.Equal((coins, level, plays, spins), (Player.Coins, Player.Level, Player.Plays, Player.Collections.totalSpins));
        // `{}` is not kept aside, since it is valid and nothing in it was lost.
        Assert.Equal(keptAside ? text : "", Prefs.GetString("UserInfo.unreadable"));

        // A record whose plays survived as 40 is newer than the server's 30 and keeps its coins.
        // Where the counter was lost it reads 0, so the server's 900 coins win.
        Player.Merge(Json.Read<UserInfo>("""{ "coins": 900, "plays": 30 }"""));
        Assert.Equal(coinsAfterMerge, Player.Coins);
    }

    [Fact]
    public void A_kept_copy_is_replaced_by_the_next_damaged_text_but_never_by_nothing()
    {
        // "first" is kept aside, the empty object and the empty text leave it there, "second"
        // replaces it, and the sound record at the end is loaded without touching it.
        foreach (var text in new[] { "first", "{}", "", "second", "{ \"coins\": 7 }" })
        {
            Prefs.SetString("UserInfo", text);
            // Without this, the next restore would start from the record of the previous round.
            UserInfo.instance = null;
            Restore();
        }
        Assert.Equal(("second", 7UL), (Prefs.GetString("UserInfo.unreadable"), Player.Coins));
    }

    /// <summary>
    /// Uploaded dates are in UTC, so 03:04:05 at +01:00 goes out as 02:04:05. Text that is no date
    /// still counts as a value and goes out as the earliest date there is; only empty text means no
    /// date.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("2026-01-02T03:04:05+01:00", "01/02/2026 02:04:05")]
    [InlineData("never", "01/01/0001 00:00:00")]
    public void An_empty_loyalty_text_is_no_date(string text, string uploaded)
    {
        var player = Json.Read<UserInfo>($$"""{ "loyaltyStartDate": "{{text}}" }""");
        Assert.Equal((text != "", uploaded), (player.LoyaltyStartDate.HasValue, SafeUserInfo.From(player).loyaltyStartDate));
    }

    /// <summary>
    /// The local record has 10 plays, 100 coins and level 1. A copy with 9 plays loses and one with
    /// 10 wins the tie. A forced copy wins despite its 3 plays: whole if no fields are listed,
    /// otherwise only in the named fields, with unknown names ignored and the local plays kept.
    /// </summary>
    [Theory]
    [InlineData(9, false, "", 100, 1, 10, "mine")]
    [InlineData(10, false, "", 900, 7, 10, "")]
    [InlineData(3, true, "", 900, 7, 3, "")]
    [InlineData(3, true, "coins,nonsense", 900, 1, 10, "mine")]
    [InlineData(3, true, "level,tags", 100, 7, 10, "")]
    public void The_servers_copy_wins_when_it_is_as_new_or_forced(
        int remotePlays, bool forced, string fields, ulong coins, int level, int plays, string tags)
    {
        Player.Coins = 100;
        Player.addTag("mine");
        // Set last, because the coins and the tag each save and so raise the counter.
        Player.Plays = 10;
        Player.Merge(Json.Read<UserInfo>($$"""
            { "coins": 900, "level": 7, "purchases": 10, "userGroup": 42,
              "plays": {{remotePlays}}, "forcePush": "{{forced}}", "forcePushTypes": "{{fields}}" }
            """));
        Assert.Equal((coins, level, plays, tags), (Player.Coins, Player.Level, Player.Plays, string.Join(',', Player.Tags)));
        // Purchases and user group come from the server in each case, even where the local copy
        // wins.
        Assert.Equal((UserInfo.PurchaserStatus.MINNOW, 42), (Player.purchaserStatus, Player.UserGroup));
    }

    [Fact]
    public void An_older_copy_still_brings_the_account_and_old_tags_move_over()
    {
        // Ten plays make the local record newer than the server's copy below, which has no
        // counter. The tags that count are those in the `_tags` list, not the text in `tags`.
        Json.Overwrite("""{ "plays": 10, "tags": "x", "collections": { "_tags": ["a", "b"] } }""", Player);
        Player.Merge(Json.Read<UserInfo>("""{ "username": "\u00A9Al", "email": "a@b.example", "optIn": true }"""));
        Assert.Equal(("\"Al", "a@b.example", true), (Player.Name, Player.Email, Player.OptIn));
        Assert.Equal(["a", "b"], Player.Tags);
    }

    /// <summary>
    /// The second call neither raises the login count nor reports another install or session.
    /// </summary>
    [Fact]
    public void A_login_counts_once()
    {
        Player.finalizeLogin();
        Player.finalizeLogin();
        Assert.Equal((1, AppInfo.VersionStamp), (Stored.Logins, Stored.Version));
        Assert.Equal((1, 1), (Game.AnalyticsEvents("install").Count, Game.AnalyticsEvents("session").Count));
    }

    /// <summary>
    /// Restores the record and lets the game run five steps. The completion must have been called
    /// exactly once by then, also when the stored text was damaged or missing.
    /// </summary>
    void Restore()
    {
        var completions = 0;
        Player.restore(() => completions++);
        Game.Step(5);
        Assert.Equal(1, completions);
    }
}
