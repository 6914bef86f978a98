using System.Text.Json.Nodes;

namespace Pendrake.Game.Tests.Core.Player;

/// <summary>The record on this device, with a server that cannot be reached, and its merge with a copy from the server.</summary>
public sealed class PlayerRecordTests : PlayerTest
{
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
            + "_overriddenUIAssets _receivedBankRollUpdate _onNewLevelingTrack _currentXpPercentage _currentLevelMd5",
            Keys(stored["collections"]));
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
        Assert.Null(UserInfo.existing);
        Assert.Empty(Player.Tags);
        Restore();
        Assert.Equal(("{\"Al\"}", 2), (Player.Name, Player.Plays));
        Assert.Equal(["a", "b"], Player.Tags);
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("""{ "coins": 5, "level": [] }""")]
    public void An_unreadable_record_costs_only_itself(string text)
    {
        Prefs.SetString("UserInfo", text);
        Prefs.SetString("Settings", "{}");
        Restore();
        Assert.Equal((2000UL, false, true), (Player.Coins, Prefs.HasKey("UserInfo"), Prefs.HasKey("Settings")));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("2026-01-02T03:04:05+01:00", "01/02/2026 02:04:05")]
    [InlineData("never", "01/01/0001 00:00:00")]
    public void An_empty_loyalty_text_is_no_date(string text, string uploaded)
    {
        var player = Json.Read<UserInfo>($$"""{ "loyaltyStartDate": "{{text}}" }""");
        Assert.Equal((text != "", uploaded), (player.LoyaltyStartDate.HasValue, SafeUserInfo.From(player).loyaltyStartDate));
    }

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
        Player.Plays = 10;
        Player.Merge(Json.Read<UserInfo>($$"""
            { "coins": 900, "level": 7, "purchases": 10, "userGroup": 42,
              "plays": {{remotePlays}}, "forcePush": "{{forced}}", "forcePushTypes": "{{fields}}" }
            """));
        Assert.Equal((coins, level, plays, tags), (Player.Coins, Player.Level, Player.Plays, string.Join(',', Player.Tags)));
        Assert.Equal((UserInfo.PurchaserStatus.MINNOW, 42), (Player.purchaserStatus, Player.UserGroup));
    }

    [Fact]
    public void An_older_copy_still_brings_the_account_and_old_tags_move_over()
    {
        Json.Overwrite("""{ "plays": 10, "tags": "x", "collections": { "_tags": ["a", "b"] } }""", Player);
        Player.Merge(Json.Read<UserInfo>("""{ "username": "\u00A9Al", "email": "a@b.example", "optIn": true }"""));
        Assert.Equal(("\"Al", "a@b.example", true), (Player.Name, Player.Email, Player.OptIn));
        Assert.Equal(["a", "b"], Player.Tags);
    }

    [Fact]
    public void A_login_counts_once()
    {
        Player.finalizeLogin();
        Player.finalizeLogin();
        Assert.Equal((1, AppInfo.VersionStamp), (Stored.Logins, Stored.Version));
        Assert.Equal((1, 1), (Game.AnalyticsEvents("install").Count, Game.AnalyticsEvents("session").Count));
    }

    void Restore()
    {
        var completions = 0;
        Player.restore(() => completions++);
        Game.Step(5);
        Assert.Equal(1, completions);
    }
}
