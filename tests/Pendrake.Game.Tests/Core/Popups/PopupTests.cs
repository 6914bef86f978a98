/*
 * Drives the popup manager through a simulated lobby and checks which popups end up open and which
 * closes are reported. The constructor writes the manager's close events into `events`, the list
 * that the tests' own callbacks also write to, so one comparison covers both order and number.
 * Showing and hiding take time: a few calls of Step stop in the middle of a hide, while a longer
 * Run lets it finish. Several tests act in that gap, so their timings are part of what they check.
 */
namespace Pendrake.Game.Tests.Core.Popups;

public sealed class PopupTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();
    readonly List<string> events = [];

    /// <summary>
    /// Closes of LOAD are left out, so the expected lists name just the popups that a test itself
    /// deals with.
    /// </summary>
    public PopupTests() => Popups.PopupClosedEvent.Subscribe(id =>
    {
        if (id != PopupId.LOAD)
            events.Add($"closed {id}");
    });

    static PopupManager Popups => PopupManager.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_double_click_answers_a_message_once()
    {
        ErrorPopup.showMessage(
            "CLOSE APP", "Abandon Game?", "CLOSE APP", "", _ => events.Add("confirmed"), _ => events.Add("cancelled"));
        game.Run(0.5f);
        game.Screenshot("message");
        game.Click("CLOSE APP");
        // No time is run between the clicks, so this one and CANCEL reach a message that has
        // already been answered. Neither may add an entry.
        game.Click("CLOSE APP");
        game.Click("CANCEL");
        game.Run(0.5f);
        Assert.Equal(["confirmed", "closed ERROR"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_message_takes_the_place_of_the_first_and_stays(bool fromItsCallback)
    {
        static void ShowSecond() => ErrorPopup.showMessage("UH OH", "Second");
        // The first message has a cancel callback and the second has none, so a CANCEL that can
        // still be clicked would be a leftover of the first.
        ErrorPopup.showMessage("UH OH", "First", onConfirm: _ => ShowSecond(), onCancel: _ => { });
        game.Run(0.5f);
        if (fromItsCallback)
            game.Click("OK!");
        else
            ShowSecond();
        game.Run(1);

        Assert.Equal((true, false, false), (game.Shows("Second"), game.CanClick("CANCEL"), game.CanClick("Close")));
        // Replacing a message is not a close, even when the first one was confirmed by a click.
        Assert.Empty(events);
    }

    [Fact]
    public void A_popup_opened_again_on_its_way_out_stays()
    {
        DimmerPopup.open();
        game.Run(1);
        DimmerPopup.hide();
        // Two steps leave the hide unfinished, so the next open has to turn it round.
        game.Step(2);
        DimmerPopup.open();
        game.Run(1);
        Assert.True(Popups.isPopupOpenAndActive(PopupId.DIMMER));
        Assert.Empty(events);
    }

    [Fact]
    public void A_popup_on_its_way_out_is_closed_once_and_the_stay_mark_survives_close_all()
    {
        DimmerPopup.open();
        ErrorPopup.showMessage("UH OH", "First");
        game.Run(0.5f);
        Popups.closeAll();
        game.Step(3);
        // ERROR is already on its way out here, and closePopup asks a third time below, yet one
        // close is reported. DIMMER stays because its `ignoreCloseAll` mark makes closeAll pass
        // over it.
        Popups.closeAll();
        game.Run(0.5f);
        Popups.closePopup(Popups.getLoadedPopup<ErrorPopup>(PopupId.ERROR));

        Assert.Equal(["closed ERROR"], events);
        Assert.True(Popups.isPopupOpenAndActive(PopupId.DIMMER));
    }

    [Fact]
    public void A_queued_popup_waits_for_an_ordinary_close_and_a_second_open_while_loading_is_dropped()
    {
        ErrorPopup.showMessage("UH OH", "First");
        // ERROR is still loading from the line above, so this open is dropped and its callback
        // never runs.
        Popups.openPopup<ErrorPopup>(PopupId.ERROR, _ => events.Add("dropped"));
        Popups.queuePopup<DimmerPopup>(PopupId.DIMMER, _ => events.Add("queued"));
        game.Run(0.5f);
        // This closes ERROR but does not release the queue. The later click on OK! does, which is
        // why "queued" follows the second close.
        Popups.closeAll();
        game.Run(0.5f);
        ErrorPopup.showMessage("UH OH", "Second");
        game.Run(0.5f);
        game.Click("OK!");
        game.Run(0.5f);

        Assert.Equal(["closed ERROR", "closed ERROR", "queued"], events);
    }

    [Fact]
    public void A_popup_opened_during_the_hide_of_another_is_not_pushed_out_by_a_queued_one()
    {
        ErrorPopup.showMessage("UH OH", "First");
        Popups.queuePopup<ErrorPopup>(PopupId.ERROR, _ => events.Add("queued"));
        game.Run(0.5f);
        game.Click("OK!");
        // Opened before the hide of ERROR has ended, so the queued popup must now wait for
        // SETTINGS to close as well.
        SettingsPopup.showSettings();
        game.Run(1);
        Assert.Equal(["closed ERROR"], events);

        game.Click("Close");
        game.Run(0.5f);
        Assert.Equal(["closed ERROR", "closed SETTINGS", "queued"], events);
    }

    [Fact]
    public void A_message_whose_callback_fails_still_closes()
    {
        // Announced before the click that makes the callback throw. The hide and its close event
        // must still follow the exception.
        game.ExpectError("broken callback");
        ErrorPopup.showMessage("UH OH", "First", onConfirm: _ => throw new InvalidOperationException("broken callback"));
        game.Run(0.5f);
        game.Click("OK!");
        game.Run(0.5f);
        Assert.Equal(["closed ERROR"], events);
    }

    [Fact]
    public void A_popup_shown_again_during_its_hide_can_still_be_closed()
    {
        ErrorPopup.showMessage("UH OH", "First");
        game.Run(0.5f);
        Popups.closeAll();
        // Shows the popup directly, without the manager, while the hide from closeAll is under
        // way. One close in the end means that the interrupted hide reported none.
        game.The<ErrorPopup>().show(true);
        game.Run(0.5f);
        game.Click("OK!");
        game.Run(0.5f);
        Assert.Equal(["closed ERROR"], events);
    }

    [Fact]
    public void A_popup_whose_reset_opens_another_closes_once()
    {
        Popups.popups[(int)PopupId.DIMMER].ignoreCloseAll = false;
        var popup = Kit.BarePopup<Announcer>();
        popup.context = Popups.popups[(int)PopupId.DIMMER];
        ((List<Popup>)Popups.loadedPopups).Add(popup);
        Popups.openPopup<Announcer>(PopupId.DIMMER);
        popup.close();
        game.Run(0.5f);

        Assert.Equal(["closed DIMMER"], events);
        Assert.True(game.Shows("Goodbye"));
    }

    sealed class Announcer : Popup
    {
        int resets;

        public override void reset()
        {
            // The first call sees 0 and opens the message; later resets see 1 or more and do
            // nothing, so the popup opens it once.
            if (resets++ == 0)
                ErrorPopup.showMessage("UH OH", "Goodbye");
        }
    }
}
