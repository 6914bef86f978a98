/*
 * Lays out the interface kit's pieces on one panel, saves a picture and then tries two of the
 * buttons. A second test launches the game and checks that its loading screen opens at 0%. Each
 * test owns its game and disposes of it on leaving.
 */
namespace Pendrake.Game.Tests.Look;

public sealed class KitTests
{
    [Fact]
    public void Every_piece_draws_and_a_button_gives_way_and_acts()
    {
        using var game = GameDriver.Blank();
        var clicks = 0;
        // Adds 10 rather than 1, so the final count tells the buttons apart: 1 means that Gold
        // alone acted, and 11 would mean that the disabled button did too.
        var disabled = Kit.Button(Tone.Go, "OFF", () => clicks += 10, width: 280);
        disabled.Interactable = false;
        new Canvas(0).Add(Kit.Backdrop("art/lobby/backdrop"), Kit.Panel(2000, 1060).At(y: -30).Add(
            Kit.Title("THE KIT"),
            Kit.CloseButton(() => { }),
            Kit.Column(Anchor.Centre, y: -10, spacing: 34).Add(
                Kit.Heading("1,250,000 CREDITS").Sized(1600, 110),
                Kit.Body("Claim your 6,000 Free <color=yellow>Coins</color> <sprite name=\"coins\"> now!").Sized(1600, 70),
                new Row(20).Sized(1800, 140).Add(
                    [.. Enum.GetValues<Tone>().Select(tone => Kit.Button(tone, $"{tone}", () => clicks++, 280)), disabled]),
                new Row(30).Sized(1800, 200).Add(
                    Kit.RoundButton(Tone.Blue, "gear", () => { }), Kit.Coin(), Kit.Badge("12", out _),
                    Kit.Tag("red", "NEW", out _),
                    Kit.Tile(240, 200).Add(Kit.Caption("TILE")), Kit.Tile(240, 200, true),
                    Kit.Well(400, 120, true).Add(Kit.Number("24,000"))),
                Kit.ProgressBar(1000, 70, Tone.Blue, out var fill))));
        fill.setFillPercent(0.6f);
        game.Step(2);
        game.Screenshot("kit");

        // The tone buttons are labelled with the names of their tones, and Single demands that
        // just one node goes by this name.
        var button = SceneManager.AllNodes.Single(node => node.Name == "Gold");
        game.MoveTo(button.WorldPosition);
        game.Press();
        game.Run(0.1f);
        Assert.Equal(0.9f, button.UniformScale, 0.001);
        game.Lift();
        game.Click("OFF");
        // Gives the released button time to grow back to full size before its scale is compared
        // exactly.
        game.Run(0.3f);
        Assert.Equal((1, 1f), (clicks, button.UniformScale));
    }

    [Fact]
    public void The_game_opens_on_its_loading_screen()
    {
        using var game = GameDriver.Launched();
        Assert.True(game.Shows("0%"));
        game.Screenshot("loading");
    }
}
