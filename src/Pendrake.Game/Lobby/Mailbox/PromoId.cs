namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>
/// The id under which a promotion's read and collected marks are kept in the player record, one for each of its conditions.
/// </summary>
/// <remarks>
/// Stored ids depend on this very hash, so it must never become the runtime's string hash, which differs from run to run.
/// </remarks>
public static class PromoId
{
    const int Seed = 5381;
    const int Multiplier = 33;
    const int LaneTwoWeight = 1566083941;

    /// <summary>
    /// The message id alone without a condition; otherwise the hash, sign dropped, of the two ids written one after the other:
    /// message 12 under condition 3 hashes "promo123".
    /// </summary>
    public static int Of(int messageId, Condition? condition) =>
        condition is null ? messageId : Positive(Hash($"promo{messageId}{condition.Id}"));

    /// <summary>Two accumulators, one for the even code units and one for the odd ones, in wrapping arithmetic.</summary>
    public static int Hash(string text)
    {
        unchecked
        {
            int laneOne = Seed, laneTwo = Seed;
            for (var i = 0; i < text.Length; i += 2)
            {
                laneOne = (laneOne * Multiplier) ^ text[i];
                if (i + 1 < text.Length)
                    laneTwo = (laneTwo * Multiplier) ^ text[i + 1];
            }
            return laneOne + laneTwo * LaneTwoWeight;
        }
    }

    // The one hash without a positive counterpart stays as it is, where taking its absolute value would throw.
    static int Positive(int hash) => hash < 0 ? unchecked(-hash) : hash;
}
