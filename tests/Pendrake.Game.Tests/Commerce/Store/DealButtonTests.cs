/*
 * Tests which deal the lobby's buy button offers for the day and the kind of player, and the
 * weekly tables behind that choice. Two tests read the button in a running lobby, before and after
 * events or a purchase change its answer. The other two work without a lobby: one builds the
 * controller after adding generic events and reads its tables, the other looks days up in a table
 * that is too short. Tables start with Sunday and hold popup ids as plain numbers.
 */
using Pendrake.Game.Tests.Events;
using static Pendrake.Game.Commerce.Store.BuyCreditsButtonTargetController;

namespace Pendrake.Game.Tests.Commerce.Store;

public sealed class DealButtonTests
{
    /// <summary>
    /// The payloads below write these ids as raw numbers: -1 is None, 51 is Three, 49 is Amazing
    /// and 27 is Newcomer.
    /// </summary>
    const int None = INVALID_POPUP_ID;
    const int Three = THREE_ITEM_POPUP_ID;
    const int Amazing = AMAZING_DEAL_POPUP_ID;
    const int Newcomer = NEWCOMER_POPUP_ID;

    /// <summary>Sunday 1 March 2026, and the six days after it.</summary>
    static DateTimeOffset Day(int sinceSunday) => new(2026, 3, 1 + sinceSunday, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Returns the deal's popup id, or null when the plain store button shows. Exactly one of the
    /// two buttons must be active, or the check fails first.
    /// </summary>
    static PopupId? DealShown(GameDriver game)
    {
        var button = game.The<BuyCreditsButtonNewUI>();
        Assert.NotEqual(button._saleDealStoreButton.Active, button._storeButtonSingular.Node.Active);
        return button._saleDealStoreButton.Active ? button._currentDealButtonPopupId : null;
    }

    /// <summary>
    /// Who plays, on which day (Sunday 0), with which offer's event running beside the weekly amazing-deal days (Tuesday to
    /// Thursday), and the deal that the button offers. A payer's deal from Monday to Thursday needs its offer's event.
    /// </summary>
    public static TheoryData<string, int, EventType?, PopupId?> Days => new()
    {
        { "payer", 0, null, null },
        // The game's own three-item store comes round every Monday.
        { "payer", 1, null, PopupId.THREE_ITEM_STORE },
        { "payer", 2, null, PopupId.AMAZING_DEAL },
        { "payer", 3, null, null },
        { "payer", 3, EventType.ThreeItemStore, PopupId.THREE_ITEM_STORE },
        { "payer", 4, null, PopupId.AMAZING_DEAL },
        { "payer", 5, EventType.AmazingDeal, null },
        { "payer", 6, null, null },
        { "newcomer", 0, null, PopupId.FIRST_TIME_PURCHASE },
        { "newcomer", 2, null, PopupId.FIRST_TIME_PURCHASE },
        { "newcomer", 6, null, PopupId.FIRST_TIME_PURCHASE },
        { "low level non-payer", 2, null, null },
        { "high level non-payer", 2, null, null },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_deal_button_offers_the_days_deal_of_the_players_kind(
        string who, int day, EventType? running, PopupId? deal)
    {
        // Newcomers and low-level players have both bought nothing and differ by one level, 30
        // against 29, which pins the lower bound. Level 101 lies past the upper one.
        using var game = GameDriver.InLobby(new()
        {
            StartTime = Day(day),
            Player = player => (player.Purchases, player.Level) = who switch
            {
                "payer" => (1, 40),
                "newcomer" => (0, 30),
                "low level non-payer" => (0, 29),
                _ => (0, 101),
            },
        });
        if (running is { } type)
            TestEvents.Add(type, name: $"running {type}");
        // The event was added after the lobby came up, so the button has to be set up again to
        // take it into account.
        game.The<BuyCreditsButtonNewUI>().SetUp();
        // The lobby's own offers of the day stand aside, so that the button can be pressed.
        for (var round = 0; round < 5 && PopupManager.instance.openPopups.Count > 0; round++)
        {
            // Closing may bring up the next offer, so this repeats, with a second for each close
            // to end and five rounds at most.
            PopupManager.instance.closeAll();
            game.Run(1);
        }

        Assert.Equal(deal, DealShown(game));
        // Without a deal there is no deal button to press.
        if (deal is null)
            return;
        game.Screenshot($"deal-button-{deal}");
        game.Click("Deal");
        game.Run(0.6f);
        // Checked both ways: the amazing deal's popup must open for its own rows and stay shut for
        // the three-item store and the newcomer's offer.
        Assert.Equal(deal is PopupId.AMAZING_DEAL, PopupManager.instance.isPopupOpenAndActive(PopupId.AMAZING_DEAL));
    }

    [Fact]
    public void A_first_purchase_brings_the_deal_button_on_the_deals_day()
    {
        using var game = GameDriver.InLobby(new() { StartTime = Day(2) });
        // The same Tuesday offers nothing before the purchase. The button is not set up by hand
        // afterwards, so the purchase itself must refresh it.
        Assert.Null(DealShown(game));
        game.StartBuying(Shopping.Starter);
        game.PayAndCollect();
        Assert.Equal(PopupId.AMAZING_DEAL, DealShown(game));
        game.Screenshot("deal-button");
        game.Answer("Deal");
        Assert.True(game.Shows("AMAZING DEAL!"));
    }

    /// <summary>Generic events' payloads, in registry order, and the payer and low-level tables that result.</summary>
    public static TheoryData<string[], int[], int[]> Overrides => new()
    {
        { [], [None, Three, Amazing, Three, Amazing, None, None], [.. Enumerable.Repeat(Newcomer, 7)] },
        { ["{'RegularPayerDealPopupIds':'51,51,51,51,51,51,51'}"], [.. Enumerable.Repeat(Three, 7)], [.. Enumerable.Repeat(Newcomer, 7)] },
        { ["{'LowLevelNonPayerPopupIds':'27,x,27,,27,27,49'}"], [None, Three, Amazing, Three, Amazing, None, None], [Newcomer, None, Newcomer, None, Newcomer, Newcomer, Amazing] },
        {
            ["{'RegularPayerDealPopupIds':'49,49,49,49,49,49,49','LowLevelNonPayerPopupIds':'-1,-1,-1,-1,-1,-1,-1'}", "{'RegularPayerDealPopupIds':'51,51'}"],
            [Three, Three], [.. Enumerable.Repeat(None, 7)]
        },
        { ["{'RegularPayerDealPopupIds':51}", "not a payload", "{'Other':'1'}"], [None, Three, Amazing, Three, Amazing, None, None], [.. Enumerable.Repeat(Newcomer, 7)] },
    };

    /// <summary>
    /// A payload replaces a table whole, and the last one with that key wins: '51,51' leaves payers
    /// two entries, while the low-level table from the event before it stays. In
    /// '27,x,27,,27,27,49' the unreadable and the empty entry become None and keep their places. A
    /// number in place of a string, text that is no payload, or an unknown key leaves the usual
    /// tables.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overrides))]
    public void Generic_events_replace_the_tables_key_by_key_in_registry_order(string[] payloads, int[] payers, int[] lowLevel)
    {
        using var game = GameDriver.OnBench();
        new EventManager().Spawn();
        for (var index = 0; index < payloads.Length; index++)
            TestEvents.Add(EventType.Generic, name: $"generic {index}", payload: payloads[index]);
        // This event is over and must be ignored. Were it counted, the payers' table would shrink
        // to one Newcomer entry, as it comes last.
        TestEvents.Add(EventType.Generic, name: "ended", payload: "{'RegularPayerDealPopupIds':'27'}", when: TestEvents.Ended);

        // The tables are read straight after construction, so the events have to be in the
        // registry by now.
        var controller = new BuyCreditsButtonTargetController();

        Assert.Equal(payers, controller.RegularPayerDealPopupIds);
        Assert.Equal(lowLevel, controller.LowLevelNonPayerPopupIds);
        // No payload names this table, so it keeps seven days without a deal.
        Assert.Equal(Enumerable.Repeat(None, 7), controller.HighLevelNonPayerPopupIds);
    }

    /// <summary>
    /// Days run from Sunday as 0 to Saturday as 6. The two entries cover Sunday and Monday, and
    /// looking up 2 to 6 gives None where an index past the end would throw.
    /// </summary>
    [Fact]
    public void A_short_table_has_no_deal_on_the_days_it_lacks() =>
        Assert.Equal(
            [Three, Three, None, None, None, None, None],
            Enum.GetValues<DayOfWeek>().Select(day => OnDay([Three, Three], day)));
}
