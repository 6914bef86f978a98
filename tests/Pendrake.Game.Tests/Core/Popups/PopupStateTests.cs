/*
 * Follows popups through opening, closing, reuse and scaling on a bench without the lobby. Time
 * moves only when a test calls `Step` or `Run`, so a state read between two calls shows a popup in
 * the middle of its animation. Popups are opened through `PopupManager` or their own static
 * methods, and the manager's lists show whether an instance was kept.
 */
namespace Pendrake.Game.Tests.Core.Popups;

public sealed class PopupStateTests
{
    [Fact]
    public void A_popup_moves_from_opening_to_closed_and_a_reopening_during_its_hide_brings_it_back()
    {
        using var bench = GameDriver.OnBench();
        var seen = new List<PopupState>();
        ErrorPopup.showMessage("UH OH", "First");
        bench.Step();
        var popup = bench.The<ErrorPopup>();
        seen.Add(popup.state);
        bench.Run(0.5f);
        seen.Add(popup.state);
        popup.close();
        seen.Add(popup.state);
        // Comes while the popup is still hiding, and turns its state back from Closing to Opening
        // at once, without passing through Closed.
        ErrorPopup.showMessage("UH OH", "Again");
        seen.Add(popup.state);
        bench.Run(0.5f);
        seen.Add(popup.state);
        popup.close();
        bench.Run(0.5f);
        seen.Add(popup.state);

        PopupState[] expected =
            [PopupState.Opening, PopupState.Open, PopupState.Closing, PopupState.Opening, PopupState.Open, PopupState.Closed];
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(PopupId.RATE, true)]
    [InlineData(PopupId.ERROR, false)]
    public void A_popup_destroyed_on_close_is_built_again_and_a_kept_one_is_reused(PopupId id, bool destroyedOnClose)
    {
        using var bench = GameDriver.OnBench();
        var popups = PopupManager.instance;
        // Opens the popup and waits out its show animation, so that the instance returned can be
        // closed straight away.
        Popup Open()
        {
            popups.openPopup<Popup>(id);
            bench.Run(0.5f);
            return popups.getOpenPopup<Popup>(id)!;
        }
        var first = Open();
        popups.closePopup(first);
        bench.Step();
        var second = Open();

        Assert.Equal(destroyedOnClose, PopupCatalog.Find(id)!.destroyOnClose);
        // An id marked to be destroyed on close must give a new object the second time; otherwise
        // the same object returns.
        Assert.Equal(destroyedOnClose, !ReferenceEquals(first, second));
        // In both cases one instance is left in the loaded list: a destroyed popup has to leave
        // it, and a reused one must not be added twice.
        Assert.Equal([second], popups.loadedPopups.Where(popup => popup.id == id));
    }

    [Theory]
    [InlineData(1600, 1200)]
    [InlineData(1920, 1080)]
    public void An_animated_popup_lands_at_the_size_that_fits_the_screen(int width, int height)
    {
        using var bench = GameDriver.OnBench();
        bench.Resize(width, height);
        DailyBonusPopup.open(onClose: null);
        bench.Run(1);
        var popup = bench.The<DailyBonusPopup>();

        // The show animation changes the panel's scale, so it must end at exactly 1, with the
        // panel as wide as the screen at either aspect ratio.
        Assert.Equal(1, popup.mainPanel.UniformScale);
        Assert.Equal(Screen.Bounds.Width, popup.mainPanel.WorldBounds.Width, 0.5f);
    }

    [Fact]
    public void The_show_ended_and_hide_started_hooks_come_once_for_each_show_and_close_that_is_not_overtaken()
    {
        using var bench = GameDriver.OnBench();
        var popups = PopupManager.instance;
        var popup = Kit.Popup<Recorder>(width: 600, height: 400);
        // Gives the hand-made popup the DIMMER's entry and lists it as loaded, so that `openPopup`
        // finds this recorder instead of building the usual popup.
        popup.context = popups.popups[(int)PopupId.DIMMER];
        ((List<Popup>)popups.loadedPopups).Add(popup);

        popups.openPopup<Recorder>(PopupId.DIMMER, opened => opened.show(true));
        bench.Step(2);
        // Overtakes the first show after two steps, so the two shows together are heard as one
        // "show ended".
        popup.show(true);
        bench.Run(0.5f);
        popup.close();
        bench.Step(2);
        // Reopens during the hide. That hide had already been announced, and the new show then
        // runs to its end, which gives the middle two entries of the expected list.
        popups.openPopup<Recorder>(PopupId.DIMMER, opened => opened.show(true));
        bench.Run(0.5f);
        popup.close();
        bench.Run(0.5f);

        Assert.Equal(["show ended", "hide started", "show ended", "hide started"], popup.heard);
        Assert.Equal(PopupState.Closed, popup.state);
    }

    /// <summary>
    /// A popup that notes its hooks in the order they are called, and whose `close` goes through
    /// the hide animation so that there is a hide to observe.
    /// </summary>
    sealed class Recorder : Popup
    {
        public readonly List<string> heard = [];

        public override void close() => hideThenClose();

        protected override void OnShowEnded() => heard.Add("show ended");

        protected override void OnHideStarted() => heard.Add("hide started");
    }
}
