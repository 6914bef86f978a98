/*
 * Tests whether an experiment applies to a player and which value it yields, and from where the
 * rewarded video settings are taken. The theory lays a few JSON fields over a default experiment
 * and queries it for one fixed player. The other test combines a configuration with several
 * events.
 */
namespace Pendrake.Game.Tests.Core.Analytics;

public sealed class ExperimentTests : ContentFixture
{
    /// <summary>
    /// The limits are inclusive, so levels 7 to 7 fit. One matching tag is enough, but
    /// "nonpurchaser" shuts out a purchaser even beside a tag that matches. The caller's "mine"
    /// survives an empty success value or an inactive experiment, while an unknown id gives
    /// "NoResult". Ids are case-sensitive: "Test" is not "test".
    /// </summary>
    [Theory]
    [InlineData(""" "success": "yes" """, true, "yes")]
    [InlineData(""" "success": "" """, true, "mine")]
    [InlineData(""" "id": "Test" """, false, "NoResult")]
    [InlineData(""" "ug_min": 5, "ug_max": 5, "success": "yes" """, false, "mine")]
    [InlineData(""" "ug_min": -1, "ug_max": -1 """, false, "mine")]
    [InlineData(""" "level_min": 7, "level_max": 7 """, true, "mine")]
    [InlineData(""" "level_min": 8 """, false, "mine")]
    [InlineData(""" "level_max": 6 """, false, "mine")]
    [InlineData(""" "tags": ["purchaser", "red"] """, true, "mine")]
    [InlineData(""" "tags": ["purchaser", "nonpurchaser"] """, false, "mine")]
    [InlineData(""" "tags": ["red", "blue"] """, true, "mine")]
    [InlineData(""" "tags": ["red"] """, false, "mine")]
    public void A_blue_purchaser_of_group_0_and_level_7(string fields, bool active, string expected)
    {
        (Player.UserGroup, Player.Level, Player.Purchases, Player.Tags) = (0, 7, 1, ["blue"]);
        var experiment = new ExperimentContext { id = "test" };
        Json.Overwrite($"{{{fields}}}", experiment);
        Configure(new() { experiments = [experiment] });
        var value = "mine";
        Assert.Equal((active, expected), (ExperimentManager.instance.GetExperimentValue("test", ref value), value));
    }

    [Fact]
    public void Video_values_come_from_events_then_the_configuration_then_the_defaults()
    {
        // A later event wins, so the maximum is 6 and not 5. The reward "1.5" is no whole number,
        // so the configured 900 stays. The event with unreadable text is passed over, and what
        // nobody sets keeps its default.
        Configure(new() { outOfCreditsVideoReward = 900 });
        AddEvent(EventContext.EventType.Generic, """{"OOC_VideoMax": "5", "RewardedVideo_LevelLock": "0"}""");
        AddEvent(EventContext.EventType.Generic, "nonsense");
        AddEvent(EventContext.EventType.Generic, """{"OOC_VideoMax": "6", "OOC_VideoReward": "1.5"}""");
        var video = VideoParameterSettings.instance;
        Assert.Equal(
            (0, 4, 800), (video.RewardedVideoLevelLock, video.RewardedVideoCooldownHours, video.RewardedVideoCreditsReward));
        Assert.Equal(
            (900, 60, 6), (video.OutOfCreditsVideoReward, video.OutOfCreditsVideoCooldownMinutes, video.OutOfCreditsVideoMax));
    }
}
