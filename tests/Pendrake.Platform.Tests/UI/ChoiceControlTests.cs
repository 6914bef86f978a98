/*
 * Checks the toggle, slider and dropdown by clicking and dragging as a user would. Each test
 * builds its control under the world's canvas, subscribes to Changed, moves the pointer through
 * TestWorld and compares the collected values with what the control shows. The lists of values
 * matter as much as the final state, since they reveal notices that are missing or sent twice.
 */
using SkiaSharp;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tests.UI;

public sealed class ChoiceControlTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_toggle_switches_only_while_interactable()
    {
        var (mark, told) = (new Image(), new List<bool>());
        var toggle = new Toggle(mark).Sized(100).Add(mark).Under(world.Canvas);
        toggle.Changed += told.Add;
        Assert.False(mark.Node.Active);

        world.Click(0, 0);
        Assert.True(mark.Node.Active);
        // Turns the mark off without raising Changed, so that the next click would show itself
        // both in the list and in the mark if it got through.
        toggle.SetWithoutNotice(false);
        toggle.Interactable = false;
        world.Click(0, 0);

        Assert.Equal([true], told);
        Assert.False(mark.Node.Active);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var (bar, handle, told) = (new Image().Fill(), new Image().Sized(40), new List<float>());
        var slider = new Slider(10, 20) { WholeNumbers = true, Bar = bar, Handle = handle };
        slider.Sized(1000, 60).Add(bar, handle).Under(world.Canvas).Changed += told.Add;

        // The slider spans -500 to 500, so -180 is 0.32 of the way and means 13.2, which becomes
        // 13. Bar and handle follow the rounded value: a width of 300 and a position of -200.
        world.MoveTo(-180, 0);
        world.Press();
        Assert.Equal(300, bar.Node.Width, 0.1f);
        Assert.Equal(-200, handle.Node.WorldPosition.X, 0.1f);
        // The pointer is now outside the slider but still pressed, so it keeps control and the
        // value stops at 20. The second move changes nothing and must not raise Changed again.
        world.MoveTo(900, 300);
        world.MoveTo(950, 300);

        Assert.Equal([13, 20], told);
    }

    [Theory]
    [InlineData(500, 0)]
    [InlineData(-550, 29)]
    [InlineData(0, 15)]
    public void A_dropdown_opens_on_the_screen_at_its_choice(float y, int start)
    {
        var (dropdown, told) = (BuildDropdown().At(0, y), new List<int>());
        // Set before subscribing, so that only the choice made by clicking is collected.
        dropdown.Value = start;
        dropdown.Changed += told.Add;
        world.Click(0, y);

        // The row next to the current choice must be visible without scrolling, even when the
        // dropdown is close to an edge of the screen or the choice is near the end of the list.
        var neighbour = start == 0 ? 1 : start - 1;
        var row = SceneManager.AllNodes.Single(node => node.Name == $"Option{neighbour}").WorldPosition;
        Assert.True(Screen.Bounds.Contains(row));
        world.Click(row.X, row.Y);

        Assert.Equal([neighbour], told);
        Assert.Equal(($"Stop {neighbour}", false), (dropdown.Caption!.Text, dropdown.IsOpen));
    }

    [Fact]
    public void A_dropdown_closes_on_a_click_elsewhere_and_when_it_is_hidden()
    {
        var dropdown = BuildDropdown();
        world.Click(0, 0);
        // The dropdown is 400 wide, so 900 lies well outside it.
        world.Click(900, 0);
        Assert.False(dropdown.IsOpen);

        world.Click(0, 0);
        Assert.True(dropdown.IsOpen);
        dropdown.Hidden();
        world.Step();
        // Nothing may be left to catch the pointer, neither the list nor anything put up around
        // it.
        Assert.Null(world.World.Input.HitTest(default));
    }

    [Fact]
    public void A_dropdowns_list_goes_when_its_screen_stops_acting()
    {
        var dropdown = BuildDropdown();
        world.Click(0, 0);
        world.Canvas.Node.Attach(new CanvasGroup { Interactable = false });
        // The dropdown needs a frame to notice that its canvas no longer reacts.
        world.Step();
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void A_dropdown_with_a_picture_shows_an_options_words_only_where_it_has_no_picture()
    {
        using var bitmap = new SKBitmap(4, 4);
        var picture = new Sprite(SKImage.FromBitmap(bitmap));
        var (caption, image) = (new Label(), new Image());
        var dropdown = new Dropdown(() => new Image(), (option, _) => new Label(option.Text).Sized(0, 80))
        {
            Caption = caption, CaptionImage = image,
            Options = [new DropdownOption("Cherry", picture), new DropdownOption("Blank")],
        }.Sized(400, 90).Under(world.Canvas);

        // The first option is chosen from the start. It has a picture, so the caption stays empty;
        // the second has none, so the image is switched off and the words appear.
        Assert.Equal(("", true), (caption.Text, image.Enabled));
        dropdown.Value = 1;
        Assert.Equal(("Blank", false), (caption.Text, image.Enabled));
    }

    Dropdown BuildDropdown() => new Dropdown(() => new Image(), (option, _) => new Label(option.Text).Sized(0, 80))
    {
        Caption = new Label(),
        Options = [.. Enumerable.Range(0, 30).Select(stop => new DropdownOption($"Stop {stop}"))],
    }.Sized(400, 90).Under(world.Canvas);
}
