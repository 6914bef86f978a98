using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    public const float LongestSpinSeconds = 900;

    const float MachineRevealSeconds = 0.8f;

    /// <summary>Past the first-time rules, and so far from the next level that a test's spins pay no level-up.</summary>
    const int SeasonedLevel = 300;

    public ulong Coins => UserInfo.instance.Coins;

    public SlotMachine Machine => SlotGame.instance.CurrentMachine ?? throw new InvalidOperationException("No machine is open.");

    /// <summary>The game at rest in a machine. The player is a seasoned one unless the setup has one of its own.</summary>
    public static GameDriver InMachine(string name, ulong coins = 1_000_000, ulong bet = 100, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var game = InLobby(setup with { Player = setup.Player ?? (player => player.Level = SeasonedLevel) });
        UserInfo.instance.Coins = coins;
        game.EnterMachine(name);
        game.SetBet(bet);
        return game;
    }

    /// <summary>Opens a machine from the lobby, whatever its locks, fetching it first if need be.</summary>
    public void EnterMachine(string name, bool dismissBetSelect = true)
    {
        var machine = DownloadManager.tryGetMachineContext(name) ?? throw new ArgumentException($"There is no machine {name}.");
        if (machine is { isDownloadableMachine: true, isBundleDownloaded: false })
        {
            CacheManager.instance.downloadMachine(machine).Send();
            RunUntil(() => machine.isBundleDownloaded);
        }
        MainGame.instance.startSlotGame(machine);
        RunUntil(() => SlotGame.instance.CurrentMachine?.MachineView.opManager is not null);
        if (dismissBetSelect)
            PopupManager.instance.closePopup<Popup>(PopupId.JACKPOT_BET_SELECT);
        Run(MachineRevealSeconds);
    }

    public void SetBet(ulong bet)
    {
        var ladder = SlotGame.instance.CurrentBets.ToList();
        if (!ladder.Contains(bet))
            throw new ArgumentException($"{bet} is none of the bets {string.Join(", ", ladder)}.");
        SlotGame.instance.setBetIndex(ladder.IndexOf(bet), callEvent: true);
    }

    /// <summary>The strip indices on which the next spin lands.</summary>
    public void ForceStops(params int[] stops) => Machine.debugReelOverrides = [.. stops];

    /// <summary>Makes the next spin one whose outcome passes the test, and answers that outcome.</summary>
    /// <remarks>
    /// The engine's draws queue their picks as they are made, so only the picks of the spin that passes are kept, and they
    /// are queued again when that spin is played.
    /// </remarks>
    public Spin ForceSpin(Func<Spin, bool> wanted)
    {
        var engine = Machine.machineEngine;
        var picks = Machine.Config.FindFeature<DrawBonusFeature>()?.DrawBonusWinningPicksQueue ?? [];
        var spin = Enumerable.Range(0, 2_000_000).Select(_ =>
        {
            picks.Clear();
            return engine.Spin(SlotGame.instance.CurrentBet, null);
        }).First(wanted);
        DrawItem[] drawn = [.. picks];
        picks.Clear();
        Machine.machineEngine = new RiggedEngine(engine, () =>
        {
            Machine.machineEngine = engine;
            foreach (var pick in drawn)
                picks.Enqueue(pick);
            return spin;
        });
        return spin;
    }

    public void RunUntilIdle() => RunUntil(() => !SlotGame.instance.spinning, LongestSpinSeconds);
}
