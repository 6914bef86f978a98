namespace Pendrake.Game.Lobby.Widgets;

/// <summary>The bursts of coins that fly from where they were won to the balance.</summary>
public sealed partial class ParticlePlosions : Component
{
    const float SecondsBetweenCoins = 0.05f;

    /// <summary>How long a coin flies, from its burst to the balance.</summary>
    const float CoinLifetime = 1.4f;

    /// <summary>Seconds from a burst of this many coins until its last coin has landed.</summary>
    public static float FlightSeconds(ulong coins) => coins * SecondsBetweenCoins + CoinLifetime;

    ParticleAttractor _coinPlosion = null!;
    ParticleAttractor _coinPlosionSmall = null!;

    /// <param name="amount_">How many coins fly.</param>
    public static void ShowPlosion(ParticleAttractor plosionAttractor, IElement positionTransform_, ulong amount_)
    {
        plosionAttractor.Node.WorldPosition = positionTransform_.Node.WorldPosition;
        plosionAttractor.init(new Burst(0, 1, (int)Math.Min(amount_, int.MaxValue), SecondsBetweenCoins));
    }

    public void ShowCoinPlosion(IElement positionTransform_, ulong amount_) =>
        ShowPlosion(_coinPlosion, positionTransform_, amount_);

    public void ShowCoinPlosionSmall(IElement positionTransform_, ulong amount_) =>
        ShowPlosion(_coinPlosionSmall, positionTransform_, amount_);
}
