namespace Pendrake.Game.Commerce.Rewards.Promos;

/// <summary>Works out the gift of the new-lobby promotion, which is the same for every player.</summary>
public sealed class NewUIPromoAwardCalculator
{
    const ulong Award = 250_000;

    static readonly WorldLocal<NewUIPromoAwardCalculator?> Current = new();

    public static NewUIPromoAwardCalculator instance => Current.Value ??= new NewUIPromoAwardCalculator();

    public ulong AwardValueForUser => Award;
}
