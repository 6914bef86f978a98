namespace Pendrake.Testing.Soak;

/// <summary>One seeded run of the random player, with everything that watches it.</summary>
public sealed class SoakRun : IDisposable
{
    static readonly TimeSpan BetweenLobbyChecks = TimeSpan.FromMinutes(2);

    readonly SoakReport report;
    readonly Ledger ledger;
    readonly RandomPlayer player;
    readonly LobbyCheck lobbyCheck;
    readonly SpinWatch spinWatch;
    MainGame? watched;

    /// <param name="trace">Is told every act and every line of the game's log.</param>
    /// <param name="machine">
    /// The machine that the player makes for whenever it chooses one, opened to it from the start; any machine without one.
    /// </param>
    public SoakRun(int seed, TextWriter? trace = null, string? machine = null)
    {
        var random = new Random(seed);
        var (name, setup) = StartingPlayers.For(seed, random, machine);
        report = new SoakReport(trace);
        report.Reach("player", name);
        Game = GameDriver.Launched(setup);
        // Errors are counted here, and the run goes on.
        Game.ExpectError("");
        Game.RunToLobby();

        ledger = new Ledger(Game, report);
        player = new RandomPlayer(Game, random, report) { Favourite = machine };
        lobbyCheck = new LobbyCheck(Game, random, report) { Favourite = machine };
        spinWatch = new SpinWatch(report);
        Game.Stepped += AfterFrame;
        AfterFrame();
    }

    public GameDriver Game { get; }

    public SoakReport Play(TimeSpan time, Func<SoakReport, bool>? until = null)
    {
        bool GoesOn() => report.Played < time && until?.Invoke(report) != true;
        while (GoesOn())
        {
            var nextCheck = report.Played + BetweenLobbyChecks;
            while (report.Played < nextCheck && GoesOn())
                player.TakeTurn();
            // Starting afresh lets the rest of the run find something else.
            if (!lobbyCheck.Passes())
                Game.KillAndRelaunch();
        }
        CollectWhatIsOwed();
        return report;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>A purchase that was cut short is owed until a start at which the store answers.</summary>
    void CollectWhatIsOwed()
    {
        player.MendServices();
        Game.QuitAndRelaunch();
        lobbyCheck.Passes();
        lobbyCheck.Passes();
        ledger.Close();
    }

    void AfterFrame()
    {
        report.Frames++;
        ReadLog();
        if (MainGame.existing is { } main && main != watched && SlotGame.existing is { } slots)
        {
            watched = main;
            WatchSession(slots);
        }
        ledger.Audit();
        spinWatch.Check();
        player.AfterFrame();
    }

    void ReadLog()
    {
        foreach (var entry in Game.Log)
        {
            if (entry.Level >= LogLevel.Error)
                report.AddError(entry.Message);
            else
                report.Trace($"    log: {entry.Message}");
        }
        Game.Log.Clear();
    }

    /// <summary>Every launch and every soft restart makes new managers.</summary>
    void WatchSession(SlotGame slots)
    {
        report.Reach("other", "sessions");
        PopupManager.instance.PopupOpenedEvent.Subscribe(id =>
        {
            report.Reach("popups", $"{id}");
            report.Note($"  {id} opens");
        });
        slots.MachineViewInitializedEvent.Subscribe(view => view.MachineController.machineEngine =
            new WatchedEngine(view.MachineController.machineEngine, (bet, spin) =>
            {
                report.Spins++;
                report.Reach("spins", slots.CurrentMachineContext!.name);
                if (spin.Result.AdditionalSpins.Count > 0)
                    report.Reach("free-spin series", slots.CurrentMachineContext.name);
                ledger.OnSpin(bet, spin);
                spinWatch.OnSpin(spin);
            }));
        ledger.WatchSession(slots);
    }
}
