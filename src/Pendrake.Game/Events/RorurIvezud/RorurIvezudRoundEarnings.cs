using Pendrake.Game.Events.Bingo;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// What one bingo round won: its lines and patterns as the cards counted them, and the coins that the rewards recorded for it.
/// The game keeps one and reuses it for every round; it is written out as it stands, under the names of its fields.
/// </summary>
public sealed class RorurIvezudRoundEarnings
{
    public int xp;
    public int chests;

    /// <summary>The coins recorded for the round: its lines and patterns, or the consolation.</summary>
    public int coins;

    /// <summary>Lines won, on all cards.</summary>
    public int bingos;

    /// <summary>Special patterns won, at most one a card.</summary>
    public int patterns;

    public int betPerCard;
    public int cardsPlayed;
    public int ballsCalled;
    public int shouldWin;
    public int instantWins;
    public int coinSquaresDaubbed;

    /// <summary>Patterns won by reward level: green, blue, red and purple.</summary>
    public int tier2PatternsWon;
    public int tier3PatternsWon;
    public int tier4PatternsWon;
    public int tier5PatternsWon;

    public bool levelup;
    public bool finishedTierUp;
    public bool hasRewardMeter;

    /// <summary>The places of the bingos won, in the order they were won.</summary>
    public List<int> places = [];

    /// <summary>The patterns won, in the order the cards were checked.</summary>
    public List<BingoBoard.SpecialPatterns> wonPatterns = [];

    /// <summary>Ready for the next round.</summary>
    /// <remarks>The places, the coin squares and the tier-up mark are left as they are.</remarks>
    public void reset()
    {
        (xp, chests, coins, bingos, patterns) = (0, 0, 0, 0, 0);
        (betPerCard, cardsPlayed, ballsCalled, shouldWin, instantWins) = (0, 0, 0, 0, 0);
        (tier2PatternsWon, tier3PatternsWon, tier4PatternsWon, tier5PatternsWon) = (0, 0, 0, 0);
        (levelup, hasRewardMeter) = (false, false);
        wonPatterns.Clear();
    }
}
