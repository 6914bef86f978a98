/*
 * Covers the rules by which a Condition admits a player: time window, level, VIP tier, tags and
 * purchases, and how a record combines several conditions. When builds a condition from a fragment
 * of JSON fields. Tests of time alone use a blank game for its clock, while those that need a
 * player start in the lobby and set the fields of UserInfo.instance.
 */
using static Pendrake.Game.Tests.Events.TestEvents;

namespace Pendrake.Game.Tests.Events;

public sealed class ConditionTests
{
    /// <summary>
    /// Stamps are in milliseconds. The game's clock stands at this moment, as the window that
    /// starts here is open and the one that starts 1 ms later is not.
    /// </summary>
    const double Noon = 1_772_625_600_000;
    const double Hour = 3_600_000;

    /// <summary>
    /// A start or an end of 0 counts as missing and leaves the window open, even if the other end
    /// lies in the past or the future.
    /// </summary>
    [Theory]
    [InlineData(Noon, Noon + Hour, true)]
    [InlineData(Noon - Hour, Noon, true)]
    [InlineData(Noon + 1, Noon + Hour, false)]
    [InlineData(Noon - Hour, Noon - 1, false)]
    [InlineData(0, 5, true)]
    [InlineData(Noon + Hour, 0, true)]
    public void A_window_includes_its_ends_and_is_always_open_without_one(double start, double end, bool open)
    {
        using var game = GameDriver.Blank();
        Assert.Equal(open, new Condition { StartUtc = start, EndUtc = end }.isMetTimeFrame);
    }

    [Fact]
    public void Device_time_shifts_real_stamps_once_and_leaves_a_missing_one_alone()
    {
        using var game = GameDriver.Blank(new GameSetup { TimeZone = GameSetup.Zone(2) });
        // With the device two hours ahead, one hour after noon becomes one hour before it. The
        // extra 500 ms disappear, as stamps are cut to whole seconds. The stamps are compared
        // after isMetTimeFrame has been read, so a second shift would show.
        var local = When($"'useDeviceTime':true,'utcStartAt':{Noon + Hour + 500},'utcEndAt':{Noon + 3 * Hour}");
        Assert.True(local.isMetTimeFrame);
        Assert.Equal((Noon - Hour, Noon + Hour), (local.StartUtc, local.EndUtc));

        // A start of 0 must not become minus two hours, or it would no longer count as missing and
        // the long past end would close the window.
        var endless = When("'useDeviceTime':true,'utcStartAt':0,'utcEndAt':5000");
        Assert.Equal(0, endless.StartUtc);
        Assert.True(endless.isMetTimeFrame);
    }

    /// <summary>
    /// Limits include their own value. All included tags are required, one excluded tag is enough
    /// to refuse, and case matters: excluding Tester does not affect tester.
    /// </summary>
    [Theory]
    [InlineData("'minLevel':10,'maxLevel':10", true)]
    [InlineData("'minLevel':11", false)]
    [InlineData("'maxLevel':9", false)]
    [InlineData("'vipMinLevel':2,'vipMaxLevel':2", true)]
    [InlineData("'vipMinLevel':3", false)]
    [InlineData("'vipMaxLevel':0", false)]
    [InlineData("'tagsInclude':['tester'],'tagsExclude':['Tester']", true)]
    [InlineData("'tagsInclude':['tester','other']", false)]
    [InlineData("'tagsExclude':['other','tester']", false)]
    public void Level_tier_and_tags_select_the_player(string fields, bool admitted)
    {
        using var game = GameDriver.InLobby();
        (UserInfo.instance.Level, UserInfo.instance.VipTier) = (10, VIPTier.GOLD);
        UserInfo.instance.addTag("tester");
        Assert.Equal(admitted, When(fields).isActiveAndMet);
    }

    /// <summary>
    /// The sum decides: 9 is below MINNOW and 4 + 6 = 10 is in it. At 20 both MINNOW and WHALE are
    /// met, and at 21 MINNOW has ended.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "NONE NOT_A_PURCHASER")]
    [InlineData(0, 9, "NONE PURCHASER")]
    [InlineData(4, 6, "NONE PURCHASER MINNOW")]
    [InlineData(20, 0, "NONE PURCHASER MINNOW WHALE")]
    [InlineData(20, 1, "NONE PURCHASER WHALE")]
    public void Purchaser_bands_count_legacy_purchases_too(int purchases, int legacy, string bands)
    {
        using var game = GameDriver.InLobby();
        (UserInfo.instance.Purchases, UserInfo.instance.AchievementStats.legacyPurchaseCount) = (purchases, legacy);
        var met = Enum.GetValues<Condition.PurchaserStatus>().Order()
            .Where(band => new Condition { PurchaserType = band }.isMetPurchaser);
        Assert.Equal(bands, string.Join(" ", met));
        // A condition read without a purchaser field admits players with no purchases, unlike an
        // explicit NONE, which admits all the rows above.
        Assert.Equal(purchases + legacy == 0, Read<Condition>("{}").isMetPurchaser);
    }

    [Fact]
    public void One_met_condition_makes_a_record_active()
    {
        using var game = GameDriver.InLobby();
        var record = new ConditionalizedPushedContext();
        // With no conditions the record is active yet has no activeCondition, so callers can't
        // infer one from the other.
        Assert.True(record is { anyConditionsActiveAndMet: true, activeCondition: null });

        // The first has ended but suits the player; the second is running but asks for too high a
        // level.
        record.Conditions.AddRange(When($"'id':1,{Ended}"), When("'id':2,'minLevel':50"));
        Assert.True(record is { anyConditionsActiveAndMet: false, anyConditionsActiveIgnoreLock: true });
        // Push eligibility follows the player and not the window, so the ended condition is the
        // eligible one.
        Assert.True(record is { eligiblePushNotifConditions: [{ Id: 1 }], ineligiblePushNotifConditions: [{ Id: 2 }] });

        record.Conditions.Add(When("'id':3"));
        Assert.True(record is { anyConditionsActiveAndMet: true, activeCondition.Id: 3 });
    }
}
