/*
 * Plays one new player's session through the game's own controls and returns what was recorded.
 * The player enters the newest open machine, spins until a machine opens, the hourly bonus is
 * ready, the goal is reached or the coins run out, and then returns to the lobby to start over.
 * Every wait goes through one method that lets game time pass and answers popups, so the other
 * steps can assume a clear screen when it returns. All times are read from the game's clock.
 */
using Pendrake.Game.Core.Content;
using Pendrake.Game.Core.Player;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Startup;
using Pendrake.Game.Lobby.Grid;
using Pendrake.Game.Machine.Session;
using Pendrake.Testing;

namespace Pendrake.Benchmarks.Newcomers;

/// <summary>
/// A new player who takes what is given, spins at the bet offered, tries each new machine, plays the bonus games it wins and
/// buys nothing.
/// </summary>
sealed class Newcomer(GameDriver game, Random random)
{
    public const int GoalLevel = 10;

    const float FrameSeconds = 1f / 20;
    const float ShortestPause = 0.4f;
    const float LongestPause = 1.6f;
    const float ReadingSeconds = 2;
    /// <summary>
    /// With two seconds a look, a wait gives up after about 120 seconds of game time.
    /// </summary>
    const int MostLooks = 60;

    /// <summary>The answers to a popup, the most welcome first.</summary>
    static readonly string[] Answers = ["I AGREE", "Collect daily bonus", "COLLECT", "LET'S PLAY", "Close"];

    readonly FirstSession session = new();
    readonly DateTimeOffset launch = game.Clock.GetUtcNow();

    static UserInfo Player => UserInfo.instance;

    static bool PopupIsOpen => PopupManager.instance.isAnyGamePopupOpenAndActive;

    /// <summary>
    /// Worked out anew on each call, so a different result after a spin means that a machine has
    /// opened.
    /// </summary>
    static MachineContext NewestMachine => DownloadManager.instance.downloadContext.machines.Values
        .Where(machine => machine is { isLevelLocked: false, isTierLocked: false }).MaxBy(machine => machine.unlockLevel)!;

    double Minutes => (game.Clock.GetUtcNow() - launch).TotalMinutes;

    public static FirstSession Play(int seed)
    {
        // One seed drives both the game and the player's choices, so a session can be repeated by
        // its number.
        using var game = GameDriver.InLobby(new GameSetup { FirstVisit = true, Seed = seed });
        game.StepSeconds = FrameSeconds;
        return new Newcomer(game, new Random(seed)).Play();
    }

    FirstSession Play()
    {
        while (Player.Level < GoalLevel && !session.RanDry)
        {
            Enter(NewestMachine);
            SpinWhileNothingIsNew();
            if (Player.Level < GoalLevel && !session.RanDry)
                Use("LOBBY");
        }
        session.Coins = Player.Coins;
        return session;
    }

    void Enter(MachineContext machine)
    {
        Await(() => PostLoginManager.instance.Complete && MainLobby.instance is { showing: true, LobbyInputDisabled: false });
        // The spinning loop stops when this bonus is ready, so it has to be collected before the
        // machine is entered; otherwise that loop would end without a spin.
        if (Player.collectReady)
            Use("Hourly bonus");
        Use(machine.displayName);
        Await(() => MainGame.instance.state == MainGame.GameState.IN_GAME && game.CanClick("Spin"));
    }

    void SpinWhileNothingIsNew()
    {
        var machine = NewestMachine;
        while (Player.Level < GoalLevel && NewestMachine == machine && !Player.collectReady && !session.RanDry)
        {
            game.Run(float.Lerp(ShortestPause, LongestPause, random.NextSingle()));
            // The condition is already met, so this only reads and answers popups until none is
            // open.
            if (PopupIsOpen)
                Await(() => true);
            Spin();
        }
        if (NewestMachine != machine)
            session.Machines[NewestMachine.displayName] = Minutes;
    }

    /// <summary>A player who meets the out-of-credits popup has run dry, even if a lower bet could still be paid.</summary>
    void Spin()
    {
        // Read before the click, because the spin changes the balance and may change the level;
        // the win is worked out from these values.
        var (machine, bet, coins, level) =
            (SlotGame.instance.CurrentMachineContext!.displayName, SlotGame.instance.CurrentBet, Player.Coins, Player.Level);
        session.RanDry = coins < bet;
        if (session.RanDry)
        {
            session.DryAt = (machine, level, bet);
            return;
        }
        game.Click("Spin");
        if (!SlotGame.instance.spinning)
            throw new InvalidOperationException("The spin button did nothing.");
        // A popup can open in the middle of a spin and hold it up, so each one is answered before
        // the wait for the spin's end goes on.
        while (SlotGame.instance.spinning)
        {
            game.RunUntil(() => !SlotGame.instance.spinning || PopupIsOpen, GameDriver.LongestSpinSeconds);
            if (PopupIsOpen)
                Await(() => true);
        }
        session.Spins++;
        var play = session.Plays.TryGetValue(machine, out var known) ? known : session.Plays[machine] = new MachinePlay();
        // Reaching level n pays (n - 1) * 75 coins: going from 3 to 5 gives 225 + 300 = 525.
        // Without a level-up the range is empty and the sum is 0.
        var levelUpCoins = Enumerable.Range(level + 1, Player.Level - level).Sum(reached => (reached - 1) * 75L);
        play.Spins++;
        play.Staked += bet;
        // The win is what the balance change leaves once the bet is added back and the level-up
        // coins are taken off. From 10,000 to 10,325 at a bet of 500, on reaching level 4: 325 +
        // 500 - 225 = 600. The sums are signed because the balance may fall.
        play.Won += (ulong)((long)Player.Coins - (long)coins + (long)bet - levelUpCoins);
        NoteTopBet();
        session.LowestCoins = Math.Min(session.LowestCoins, Player.Coins);
        // TryAdd keeps the first time noted for a level, and levels passed in one spin get the
        // same minute.
        for (var reached = 2; reached <= Player.Level; reached++)
            session.Levels.TryAdd(reached, Minutes);
    }

    /// <summary>
    /// Zero marks the first bet as not yet noted, and only the first rise above it is timed.
    /// </summary>
    void NoteTopBet()
    {
        var top = SlotGame.instance.CurrentBets.Max();
        if (session.FirstTopBet == 0)
            session.FirstTopBet = top;
        else if (top > session.FirstTopBet)
            session.HigherBet ??= Minutes;
    }

    void Use(string control)
    {
        Await(() => game.CanClick(control));
        game.Click(control);
    }

    /// <summary>A bonus game of the spin waits for the player: a tap on one of its controls, as a player would try them.</summary>
    void PlayBonusGame()
    {
        var controls = GameDriver.Controls()
            .Where(control => control.GetAbove<Popup>() is { active: true } && game.IsReachable(control)).ToList();
        // With nothing to tap, as during an animation, the caller simply looks again later.
        if (controls.Count > 0)
            game.Click(controls[random.Next(controls.Count)]);
    }

    /// <summary>Reads the screen and answers its popups until none is left and the condition holds.</summary>
    void Await(Func<bool> condition)
    {
        for (var look = 0; look < MostLooks; look++)
        {
            // Time passes before the first check, so even a condition that already holds costs one
            // reading pause.
            game.Run(ReadingSeconds);
            if (!PopupIsOpen && condition())
                return;
            // Known answers go first; random taps are tried only during a spin, when no answer can
            // be clicked.
            if (PopupIsOpen && Answers.FirstOrDefault(game.CanClick) is { } answer)
                game.Click(answer);
            else if (PopupIsOpen && SlotGame.instance.spinning)
                PlayBonusGame();
        }
        throw new TimeoutException($"The player cannot get on. On screen: {string.Join(" | ", game.Texts)}");
    }
}
