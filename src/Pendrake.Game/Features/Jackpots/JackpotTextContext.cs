namespace Pendrake.Game.Features.Jackpots;

/// <summary>How one amount of a jackpot table shows: its text, and how far it swells when it is won.</summary>
/// <param name="_charactersAtMaxAnimationScale">A text this long or longer swells to the full scale.</param>
public sealed record JackpotTextDisplayData(Label _text, float _maxAnimationScale, int _charactersAtMaxAnimationScale);

/// <summary>The amounts of a scatter jackpot table by the count of scatters that wins each, in the order laid out.</summary>
public sealed class JackpotTextContext : OrderedDictionary<int, JackpotTextDisplayData>;
