/*
 * Builds a canvas with two coin emitters, a large and a small, which ShowPlosion moves to the
 * source of the coins and fires.
 */
namespace Pendrake.Game.Lobby.Widgets;

public sealed partial class ParticlePlosions
{
    /// <summary>The coins fly above the popups, to wherever <paramref name="target"/> is at the time.</summary>
    internal static ParticlePlosions Build(IElement target)
    {
        var plosions = new ParticlePlosions();
        return plosions.With(new Canvas(Layer.FlyingCoins)).Add(
            plosions._coinPlosion = FlyingCoins(target, size: 130),
            plosions._coinPlosionSmall = FlyingCoins(target, size: 84));
    }

    static ParticleAttractor FlyingCoins(IElement target, float size)
    {
        // Does not play on being enabled, since ParticleAttractor.init activates the node and then
        // plays it itself.
        var coins = new ParticleSystem(Resources.Sprite("art/kit/coin"))
        {
            PlayOnEnable = false,
            Lifetime = CoinLifetime,
            Speed = (900, 1500),
            Spin = (-200, 200),
            Tumble = 1.5f,
            AlphaOverLife = new Curve((0, 1), (0.85f, 1), (1, 0)),
        };
        // Coins are steered towards a speed of 45 × 40 = 1800, and the dampening alone sets how
        // fast they turn. The curves read the squared share of the distance left, so a coin has
        // faded out at 0.004, about 6% of the way from the target.
        return coins.Node.Attach(new ParticleAttractor(coins)
        {
            attractionPoint = target.Node,
            gravitational = true,
            attractDampening = 0.16f,
            attractDistance = 40,
            attractStrength = 45,
            scaleWithDistance = true,
            scaleCurve = new Curve((0, 0.45f), (0.4f, 1)),
            scaleModifier = size,
            fadeWithDistance = true,
            fadeCurve = new Curve((0.004f, 0), (0.02f, 1)),
        });
    }
}
