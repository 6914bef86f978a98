namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>The suit of a card in the gamble.</summary>
public enum DoubleOrNothingCard { Heart, Club, Spade, Diamond, None }

/// <summary>The history of a legacy player's gambles.</summary>
public sealed class DoubleOrNothingData
{
    public List<DoubleOrNothingCard>? History { get; set; }
    public List<bool>? DoubleWinHistory { get; set; }
    public List<bool>? QuadWinHistory { get; set; }
    public int TotalTries { get; set; }
}
