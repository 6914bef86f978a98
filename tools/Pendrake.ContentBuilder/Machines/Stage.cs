namespace Pendrake.ContentBuilder.Machines;

/// <summary>Where an operation belongs in a list, in the order in which a spin is presented.</summary>
internal enum Stage
{
    /// <summary>Ends the previous spin's presentation; a nested list starts with it.</summary>
    Reset,

    /// <summary>Changes the strips before the reels turn.</summary>
    BeforeSpin,

    Spin,

    /// <summary>Changes what the turning reels will show.</summary>
    BeforeStop,

    Stop,

    /// <summary>Plays a bonus game, or changes symbols, on the stopped reels; before the win, which credits it.</summary>
    BonusGame,

    Win,
    Payout,

    /// <summary>Free spins, respins and rewinds: they follow the payout of the spin that won them.</summary>
    AfterPayout,

    Wait,

    /// <summary>A marker that the game reads wherever it stands.</summary>
    Anywhere,

    /// <summary>The game adds it itself; no list may hold it.</summary>
    Never,
}
