/*
 * Builds the hall as layers, back to front: the picture, two swaying beams, drifting motes and an
 * empty anchor for a theme's effect. Build also sets the private fields that the rest of the class
 * uses without null checks, so a Background has to be made through it.
 */
namespace Pendrake.Game.Lobby.Bars;

public sealed partial class Background
{
    const string Hall = "art/lobby/backdrop";

    internal static Background Build()
    {
        var hall = new Background();
        return hall.With(new Canvas(Layer.Background), hall._backgroundCanvasGroup = new CanvasGroup())
            .With(hall.themedEffect, hall.themedPicture)
            .Add(
                hall._backgroundImage = Kit.Backdrop(Hall),
                Searchlight(across: 0.16f, from: 26, to: -8, seconds: 5.5f, Palette.Sky),
                Searchlight(across: 0.84f, from: -26, to: 8, seconds: 6.5f, Palette.Rose),
                Motes().Fill(),
                hall._backgroundEffectAnchor = new Node("Themed effect").Fill());
    }

    static Image Searchlight(float across, float from, float to, float seconds, Color color)
    {
        // Pivoted at its top, the beam swings about its upper end. The left one turns from 26 to
        // -8 in 5.5 seconds and back; the right one mirrors it but takes 6.5, so the two drift out
        // of step.
        var beam = Kit.Picture("art/lobby/beam").Pivoted(Anchor.Top).At(new Vector2(across, 1)).Rotated(from);
        (beam.Color, beam.Additive) = (color.WithAlpha(0.5f), true);
        Tween.Rotate(beam, to, seconds).Ease(Easing.InOutSine).PingPong();
        return beam;
    }

    static ParticleSystem Motes() => new(Resources.Sprite("art/lobby/mote"))
    {
        Rate = 4,
        Prewarm = 8,
        Lifetime = (5, 9),
        Size = (24, 84),
        Speed = (15, 50),
        Direction = (70, 110),
        AlphaOverLife = Kit.Twinkle,
        Colors = [Palette.Gold.WithAlpha(0.6f), Palette.Rose.WithAlpha(0.5f), Palette.Lilac.WithAlpha(0.5f)],
        Additive = true,
    };
}
