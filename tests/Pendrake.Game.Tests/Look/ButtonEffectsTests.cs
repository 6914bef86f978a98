/*
 * Presses a button in the lobby and checks its scale while it is held, then its scale and click
 * sound after release. The button's own action is empty, so the sound alone tells whether a click
 * happened.
 */
namespace Pendrake.Game.Tests.Look;

public sealed class ButtonEffectsTests : IDisposable
{
    /// <summary>
    /// Puts the canvas one layer above the loading layer.
    /// </summary>
    const int AboveEverything = Layer.Loading + 1;

    readonly GameDriver game = GameDriver.InLobby();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, true, false, 0.9f, true)]
    [InlineData(true, true, true, 0.9f, false)]
    [InlineData(false, true, false, 1, false)]
    [InlineData(true, false, false, 1, false)]
    public void A_button_gives_way_only_when_it_can_and_clicks_only_when_released_on_it(
        bool interactable, bool scales, bool leaves, float pressedScale, bool clicks)
    {
        var button = Kit.Button(Tone.Go, "Press", () => { }).Under(new Canvas(AboveEverything).Spawn());
        (button.Interactable, button.Node.Get<ButtonEffects>()!.ButtonScale) = (interactable, scales);
        game.Step();
        // Sounds made before the press must not count as the click.
        game.Sounds.Clear();

        game.MoveTo(button.Node.WorldPosition);
        game.Press();
        game.Run(0.1f);
        Assert.Equal(pressedScale, button.Node.UniformScale, 0.001);
        if (leaves)
            game.MoveTo(button.Node.WorldPosition + new Vector2(1000, 0));
        game.Step();
        game.Lift();
        game.Run(0.3f);

        // The scale must return to exactly 1 even when the pointer left the button. With scaling
        // switched off, no click sound is expected either.
        Assert.Equal((clicks, 1f), (game.Sounds.Contains("click"), button.Node.UniformScale));
    }
}
