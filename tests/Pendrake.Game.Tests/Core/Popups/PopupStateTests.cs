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
    [InlineData(1600, 1200)]
    [InlineData(1920, 1080)]
    public void An_animated_popup_lands_at_the_size_that_fits_the_screen(int width, int height)
    {
        using var bench = GameDriver.OnBench();
        bench.Resize(width, height);
        DailyBonusPopup.open(onClose: null);
        bench.Run(1);
        var popup = bench.The<DailyBonusPopup>();

        Assert.Equal(1, popup.mainPanel.UniformScale);
        Assert.Equal(Screen.Bounds.Width, popup.mainPanel.WorldBounds.Width, 0.5f);
    }
}
