using System.Text.Json.Nodes;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The promotions that every new player finds in the mailbox, oldest (the greeting) first.</summary>
/// <remarks>
/// The game tells a promotion's collections apart by "promo" followed by the message id and the condition id, so every
/// condition id has four digits: no two such pairs then write the same text, whatever the message ids. A pushed reminder
/// names the mailbox, popup 4, which a tap opens; the hourly bonus owns notification 4.
/// </remarks>
static class WelcomeMail
{
    /// <summary>Admits every player, purchaser or not, at any level and tier; only the window limits it.</summary>
    const int Everyone = -1;

    const int MailboxPopup = 4;

    static readonly long Hour = (long)TimeSpan.FromHours(1).TotalMilliseconds;
    static readonly long Day = (long)TimeSpan.FromDays(1).TotalMilliseconds;

    /// <summary>The texts keep to the 80 characters that a mailbox row shows, placeholders unfilled.</summary>
    public static readonly IReadOnlyList<Promotion> Promotions =
    [
        new(OfferType.Announcement, ConditionId: 2401, Days: 30,
            Title: "Welcome to Pendrake Slots!",
            Text: "Spin, level up and unlock new machines. Gifts and offers will wait for you here!",
            Payload: null),
        new(OfferType.Gift, ConditionId: 2402, Days: 7,
            Title: "A Gift to Get You Started",
            Text: "Here are 5,000 free credits to start your first winning streak. Good luck!",
            Payload: new() { ["_coins"] = 5000 },
            Reminder: new(PushId: 2412, HoursBeforeEnd: 24,
                Title: "Your gift is waiting!",
                Message: "5,000 free credits are still in your mailbox. Collect them before they go!")),
        new(OfferType.Machine, ConditionId: 2403, Days: 7,
            Title: "Try Ember Peak Free!",
            Text: "Play Ember Peak for {TIME} before you reach its level. It's on the house!",
            Payload: new() { ["_machineName"] = "EmberPeak", ["_unlockMinutes"] = 60, ["_sku"] = "" }),
        new(OfferType.Machine, ConditionId: 2404, Days: 14,
            Title: "Tidewater Early Access",
            Text: "Ride the waves early: unlock Tidewater for {TIME} for just {PRICE}!",
            Payload: new() { ["_machineName"] = "Tidewater", ["_unlockMinutes"] = 1440, ["_sku"] = "kesra_machine_unlock" }),
        new(OfferType.StorePackage, ConditionId: 2405, Days: 3,
            Title: "Double Deal: {CREDITS} Credits!",
            Text: "Get {COINS} credits, twice the usual stack, for just {COST}. Don't miss out!",
            Payload: new() { ["_sku"] = "kesra_popular", ["_multiplier"] = 2 },
            Reminder: new(PushId: 2415, HoursBeforeEnd: 3,
                Title: "Double credits end soon",
                Message: "Your double-credits deal ends in a few hours. Open your mailbox to grab it!")),
    ];

    /// <summary>The values of <c>offerType</c>.</summary>
    public enum OfferType { Announcement = -1, StorePackage = 0, Gift = 3, Machine = 4 }

    public static void Post(Database database, string device, long now)
    {
        foreach (var promotion in Promotions)
        {
            var end = now + promotion.Days * Day;
            Mailbox.Insert(database, new Mailbox.Letter(
                device, Mailbox.Promotion, (int)promotion.Offer, promotion.Title, promotion.Text,
                Payload: promotion.Payload?.ToJsonString(Wire.Json) ?? "",
                Conditions: new JsonArray(ConditionOf(promotion.ConditionId, now, end)),
                LocalPushes: promotion.Reminder is { } reminder ? new JsonArray(PushOf(reminder)) : [],
                CreatedAt: now, EndsAt: end));
        }
    }

    /// <summary>Every key of the game's condition, since one that is left out takes a default that shuts out purchasers.</summary>
    internal static JsonObject ConditionOf(int id, long start, long end) => new()
    {
        ["id"] = id,
        ["minLevel"] = 0,
        ["maxLevel"] = 0,
        ["tagsInclude"] = new JsonArray(),
        ["tagsExclude"] = new JsonArray(),
        ["utcStartAt"] = start,
        ["utcEndAt"] = end,
        ["purchaserType"] = Everyone,
        ["vipMinLevel"] = Everyone,
        ["vipMaxLevel"] = Everyone,
        ["useDeviceTime"] = false,
    };

    static JsonObject PushOf(Reminder reminder) => new()
    {
        ["anchor"] = "end",
        ["title"] = reminder.Title,
        ["message"] = reminder.Message,
        ["image_url"] = "",
        ["payload"] = $"{MailboxPopup}",
        ["id"] = reminder.PushId,
        ["offset"] = -reminder.HoursBeforeEnd * Hour,
    };

    public sealed record Promotion(
        OfferType Offer, int ConditionId, int Days, string Title, string Text, JsonObject? Payload, Reminder? Reminder = null);

    /// <summary>A local notification, timed from the end of the promotion's window.</summary>
    public sealed record Reminder(int PushId, int HoursBeforeEnd, string Title, string Message);
}
