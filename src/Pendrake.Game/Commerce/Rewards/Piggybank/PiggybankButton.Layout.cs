/*
 * Builds the lobby's piggybank button, with a normal and a full picture in the same place, the
 * full one hidden at first, and the coin shower that PlayFill sets off.
 */
namespace Pendrake.Game.Commerce.Rewards.Piggybank;

public sealed partial class PiggybankButton
{
    internal static PiggybankButton Build()
    {
        var piggy = new PiggybankButton();
        // Coins wait for PlayFill, since PlayOnEnable is off. Four cycles 0.1 apart start the last
        // coin at 0.3, and with a lifetime of 0.4 the shower ends at about 0.7.
        piggy._piggyParticles = new ParticleSystem(Resources.Sprite("art/kit/coin"))
        {
            PlayOnEnable = false,
            Bursts = [new Burst(0, 1, Cycles: 4, Interval: 0.1f)],
            Lifetime = 0.4f,
            Size = 40,
            Gravity = new Vector2(0, -1200),
            Tumble = 2,
        };
        return piggy.Sized(420, 130).Add(Kit.Pressable(Kit.Pill(420, 116), piggy.OnPiggybankClicked).Named("Piggybank").Add(
            piggy._piggyParticles.At(Anchor.Left, x: 85, y: 150),
            piggy._piggyIcon = Pig("piggybank"),
            piggy._piggyIconFull = Pig("piggybank-full").Hidden()
                .Add(Kit.Tag("red", "FULL!", out _, 150, 52).At(Anchor.Bottom, y: 28).Pulsing()),
            Kit.Heading("PIGGY\nBANK", size: 42).Fill(margin: 8, left: 170, right: 40)));

        static Node Pig(string picture) => Kit.Picture($"art/commerce/{picture}", 200, 200).At(Anchor.Left, x: 70, y: 22).Node;
    }
}
