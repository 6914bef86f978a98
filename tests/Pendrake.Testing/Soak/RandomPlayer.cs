namespace Pendrake.Testing.Soak;

/// <summary>Does whatever a person and a desktop can do to the game, in any order and at the worst moments.</summary>
sealed partial class RandomPlayer(GameDriver game, Random random, SoakReport report)
{
    const float LongestPauseSeconds = 2.5f;

    const int TurnsInAMood = 80;

    /// <summary>One who buys is soon a rich VIP, whoever it was at the start.</summary>
    readonly bool buys = !random.OneIn(3);

    /// <summary>In the mood to spin, with only the odd distraction.</summary>
    bool keen = true;

    (int Weight, string Name, Action Do)[] Acts =>
    [
        (380, "click", () => game.ClickAt(Aim())),
        (keen ? 3000 : 100, "play", Play),
        (keen ? 20 : 3, "play on", PlayOn),
        (80, "double click", DoubleClick),
        (50, "two controls", ClickTwoControls),
        (40, "hold", Hold),
        (40, "drag", () => game.Drag(Aim(), Anywhere())),
        (25, "wheel", Wheel),
        (40, "back", game.PressBack),
        (10, "type", Type),
        (20, "wait", () => game.Run(random.Between(2, 8))),
        (12, "minimise", Minimise),
        (8, "clock jump", JumpClock),
        (6, "resize", Resize),
        (5, "server", ChangeServer),
        (6, "store mode", ChangeStore),
        (6, "advert mode", ChangeAdverts),
        (2, "quit", game.QuitAndRelaunch),
        (3, "kill", () => game.KillAndRelaunch()),
    ];

    public void TakeTurn()
    {
        keen ^= random.OneIn(TurnsInAMood);
        var acts = Acts;
        var lot = random.Next(acts.Sum(act => act.Weight));
        var (_, name, act) = acts.First(act => (lot -= act.Weight) < 0);
        report.Reach("acts", name);
        report.Note(name);
        act();
        if (game.World.QuitRequested)
            game.QuitAndRelaunch();
        // Mostly short, so that acts land inside the fades and slides that the last one began.
        game.Run(LongestPauseSeconds * MathF.Pow(random.NextSingle(), 3));
    }
}
