namespace Pendrake.Testing.Soak;

/// <summary>Does whatever a person and a desktop can do to the game, in any order and at the worst moments.</summary>
sealed partial class RandomPlayer(GameDriver game, Random random, SoakReport report)
{
    const float LongestPauseSeconds = 2.5f;
    const int TurnsInAMood = 60;

    /// <summary>One who buys is soon a rich VIP, whoever it was at the start.</summary>
    readonly bool buys = !random.OneIn(3);

    Mood mood;

    /// <summary>The machine whose card it goes for; any card without one.</summary>
    public string? Favourite { get; init; }

    enum Mood
    {
        /// <summary>Spins, with only the odd distraction.</summary>
        Keen,
        Curious,

        /// <summary>Hardly pauses, and has one mishap after another.</summary>
        Frantic,
    }

    bool IsKeen => mood == Mood.Keen;

    int Frenzy => mood == Mood.Frantic ? 5 : 1;

    (int Weight, string Name, Action Do)[] Acts =>
    [
        (380, "click", () => game.ClickAt(Aim())),
        (IsKeen ? 3000 : 100, "play", Play),
        (IsKeen ? 20 : 3, "play on", PlayOn),
        (80, "double click", DoubleClick),
        (50, "two controls", ClickTwoControls),
        (40, "hold", Hold),
        (40, "drag", () => game.Drag(Aim(), Anywhere())),
        (IsKeen ? 15 : 40, "event", PlayEvent),
        (IsKeen ? 5 : 15, "challenges", PlayChallenges),
        (IsKeen ? 12 : 4, "tournament", PlayTournament),
        (PickBonusGameShown ? 200 : 0, "pick a tile", PickTile),
        (25, "wheel", Wheel),
        (40 * Frenzy, "back", game.PressBack),
        (10, "type", Type),
        (20, "wait", () => game.Run(random.Between(2, 8))),
        (12 * Frenzy, "minimise", Minimise),
        (8 * Frenzy, "clock jump", JumpClock),
        (6 * Frenzy, "resize", Resize),
        (5 * Frenzy, "server", ChangeServer),
        (6 * Frenzy, "lag", ChangeLag),
        (6 * Frenzy, "store mode", ChangeStore),
        (6 * Frenzy, "advert mode", ChangeAdverts),
        (2, "quit", game.QuitAndRelaunch),
        (3, "kill", () => game.KillAndRelaunch()),
    ];

    public void TakeTurn()
    {
        if (random.OneIn(TurnsInAMood))
            mood = random.Pick(Enum.GetValues<Mood>());
        var acts = Acts;
        var lot = random.Next(acts.Sum(act => act.Weight));
        var (_, name, act) = acts.First(act => (lot -= act.Weight) < 0);
        report.Reach("acts", name);
        report.Note(name);
        act();
        if (game.World.QuitRequested)
            game.QuitAndRelaunch();
        // Mostly short, so that acts land inside the fades and slides that the last one began.
        game.Run(LongestPauseSeconds / Frenzy * MathF.Pow(random.NextSingle(), 3));
    }
}
