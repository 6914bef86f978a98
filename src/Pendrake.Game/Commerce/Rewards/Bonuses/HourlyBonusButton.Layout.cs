/*
 * Builds the hourly bonus with two alternative panels: one for collecting, which holds both the
 * ready button and a countdown, and one for reviewing, with a countdown and a rating button. Build
 * stores the nodes and labels that BindUI, ShowReview and ShowCountdown change. The chest stands
 * outside both panels, so switching them leaves it in view, and the clips find it by its node
 * name.
 */
namespace Pendrake.Game.Commerce.Rewards.Bonuses;

public sealed partial class HourlyBonusButton
{
    const string Chest = "Chest";

    /// <summary>
    /// Each key pairs a time with a value. The bounce peaks at 34, hops again to 12 and then lies
    /// still from 0.66 to 1.4, which puts a pause between loops.
    /// </summary>
    static readonly AnimationClip[] Movements =
    [
        new(Bounce,
            new Track(Chest, TrackProperty.Y,
                new Curve((0, 0), (0.12f, 26), (0.24f, 34), (0.42f, 0), (0.54f, 12), (0.66f, 0), (1.4f, 0))),
            new Track(Chest, TrackProperty.Rotation, new Curve((0, 0), (0.15f, 7), (0.32f, -6), (0.5f, 3), (0.66f, 0)))),
        new(Idle, new Track(Chest, TrackProperty.Y, new Curve((0, 0), (1, 0)))),
    ];

    internal static HourlyBonusButton Build()
    {
        var bonus = new HourlyBonusButton();
        var collect = Kit.Button(Tone.Go, bonus.onCollectClick, out var word, 560, 150).Named("Hourly bonus");
        // The click handler plays its own sound once it knows the bonus is ready, so the button's
        // sound is turned off.
        collect.Node.Get<ButtonEffects>()!.ButtonSound = false;
        word.Text = "COLLECT";
        word.Fill(left: 110, right: 40, top: 14, bottom: 62);
        return bonus.Sized(640, 150).With(bonus._animator = new ClipPlayer(Movements)).Add(
            bonus._collectPanel = new Node("Collect").Add(
                bonus._readyPanel = collect.Add(
                    bonus._coinAmountText = Kit.Number(size: 36).Tinted(Palette.Cream).At(x: 35, y: -26),
                    Kit.Glints(4, Anchor.Top)).Node,
                bonus._notReadyPanel = Countdown(x: 35, out bonus._timerTextCollect).Hidden()),
            bonus._reviewPanel = Countdown(x: 0, out bonus._timerTextReview).Hidden().Add(
                Kit.RoundButton(Tone.Blue, "star-on", bonus.onReviewClick, size: 124).Named("Review")
                    .At(Anchor.Right, x: -10, y: 8).Add(Kit.Tag("red", "RATE US", out _, 180, 50).At(Anchor.Bottom, y: 4))),
            bonus._coinPlosionPoint = Kit.Picture("art/commerce/hourly-bonus", 200, 200).Named(Chest).At(x: -265, y: 22).Node);

        static Node Countdown(float x, out Label timer) => Kit.Well(560, 130, goldRim: true).Add(
            Kit.Caption("FREE COINS IN", size: 30).At(x, y: 33),
            timer = Kit.Number(size: 62).At(x, y: -16)).Node;
    }
}
