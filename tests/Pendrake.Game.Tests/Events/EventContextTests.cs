/*
 * Checks how a single event record is written to JSON, split into targets, read for its payload
 * and judged by its conditions. Events come from the Make helper or from an object initializer,
 * and most checks only read derived properties of that record. A test whose answer depends on the
 * player or on pictures starts a GameDriver first, because that answer comes from UserInfo or
 * reaches a callback on a later frame.
 */
using System.Text.Json.Nodes;
using static Pendrake.Game.Tests.Events.TestEvents;

namespace Pendrake.Game.Tests.Events;

public sealed class EventContextTests
{
    [Fact]
    public void An_event_is_written_with_its_wire_keys_in_order() => Assert.Equal(
        "conditions localPushes name targets imageUrl lobbyImageUrl dialogImageUrl storeThemeImageUrl outOfCreditsThemeImageUrl "
        + "payload type isLocal",
        string.Join(" ", JsonNode.Parse(Json.Write(new EventContext()))!.AsObject().Select(member => member.Key)));

    [Fact]
    public void Targets_are_split_without_trimming()
    {
        // An event without targets still yields one empty entry, so a loop over Targets meets ""
        // once, yet the machine does not count as locked.
        Assert.True(new EventContext() is { Targets: [""], isMachineLocked: false });
        Assert.True(new EventContext { targets = "a, b" } is { Targets: ["a", " b"], isMachineLocked: true });
    }

    [Fact]
    public void Any_payload_reads_as_any_kind_but_only_content_events_have_a_content_payload()
    {
        const string payload = "{'_saleScalePercentage':2,'_leavingSoonHours':6,'_dependenciesFilename':'bingo'}";
        var popup = Make(EventType.Popup, payload: payload);
        // The popup's payload does hold _dependenciesFilename, but the name reads as empty because
        // a popup is no content event.
        Assert.True(popup is { saleEventContext.saleScalePercentage: 2, leavingSoonHours: 6, dependenciesFileName: "" });
        Assert.True(popup.featuredLocationContext!.ShowIfLocked);
        Assert.Equal("bingo", Make(EventType.RorurIvezud, payload: payload).dependenciesFileName);
        // Malformed JSON gives a null context and an empty file name instead of an exception.
        Assert.True(Make(EventType.RorurIvezud, payload: "{oops") is { saleEventContext: null, dependenciesFileName: "" });
    }

    /// <summary>
    /// The first number is the expected level, the rest are the conditions' MinLevel values in
    /// order. Levels 5, 0, 7 give 7 because the zero discards the 5 before it; 12, 3, 8 give 3; no
    /// conditions give 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 0, 7)]
    [InlineData(5, 0, 5)]
    [InlineData(3, 12, 3, 8)]
    [InlineData(0)]
    public void The_unlock_level_is_the_lowest_since_the_last_zero(int expected, params int[] levels)
    {
        var featured = new EventContext();
        featured.Conditions.AddRange(levels.Select(level => new Condition { MinLevel = level }));
        Assert.Equal(expected, featured.earliestUnlockLevel);
    }

    [Fact]
    public void A_sweepstakes_ends_for_the_player_who_enters_it()
    {
        using var game = GameDriver.InLobby();
        var sweepstakes = Make(EventType.Sweepstakes, payload: "{'_id':'spring'}");
        Assert.True(sweepstakes.anyConditionsActiveAndMet);
        Assert.True(Make(EventType.Sweepstakes).anyConditionsActiveAndMet);
        // Matches the _id in the payload, which is what closes the event for this player.
        UserInfo.instance.Collections.lastSweepstakesEntered = "spring";
        Assert.False(sweepstakes.anyConditionsActiveAndMet);
    }

    [Fact]
    public void A_name_cannot_reach_a_picture_outside_the_events_folder()
    {
        using var game = GameDriver.Blank();
        var answers = new List<Sprite?>();
        Make(EventType.BuyPage, "../lobby/backdrop", more: "'isLocal':true").getCarouselTexture(answers.Add);
        foreach (var name in new[] { "../lobby/backdrop", "Charm_Pouches" })
            Json.Read<EventCurrencyContext>($$"""{"_name":{{Json.Write(name)}}}""").getCurrencySprite(answers.Add);
        game.Step();
        // Answers are in call order: both climbing paths give null, while the plain name finds its
        // sprite, so the nulls do not come from pictures failing to load in general.
        Assert.Equal([true, true, false], answers.Select(answer => answer is null));
    }

    [Theory]
    [InlineData("41", 41)]
    [InlineData("{\"_popupId\":41}", 41)]
    [InlineData("{}", 0)]
    [InlineData("store", -1)]
    public void A_popup_payload_is_a_number_or_a_record(string payload, int id) =>
        Assert.Equal(id, EventManager.PopupPayloadObject.IdIn(payload));
}
