/*
 * Keeps the table of pools by machine name and follows the game's state. Each change to the lobby
 * rebuilds the table from the machines with a local jackpot and the active event; each change to a
 * machine hands over to EnterMachine. The reset checks run from an update component that stays
 * disabled until the first init has filled the table.
 */
namespace Pendrake.Game.Features.Jackpots;

/// <summary>Knows which pool is in force on which machine, announces the winners, and pays the player's own win.</summary>
public sealed partial class ProgressiveJackpotManager : Singleton<ProgressiveJackpotManager>
{
    readonly ProgressiveJackpotBetLevelFactory _progressiveBetLevelFactory = new();
    readonly UpdateComponent _updateComponent = new() { Enabled = false };

    public delegate void OnJackpotReset(string machineName, int botIndex, ulong jackpotAmount);
    public delegate void OnLocalJackpotWon(string machineName, ulong jackpotAmount);

    /// <summary>
    /// Other code subscribes through the signal, while raising the event goes through the private
    /// source.
    /// </summary>
    public Signal<OnJackpotReset> JackpotResetEvent => jackpotResetEvent.Signal;
    readonly SignalSource<OnJackpotReset> jackpotResetEvent = new();
    public Signal<OnLocalJackpotWon> LocalJackpotWonEvent => localJackpotWonEvent.Signal;
    readonly SignalSource<OnLocalJackpotWon> localJackpotWonEvent = new();

    /// <summary>The catalogue's and the event's own records, not copies. An event may name machines that do not exist.</summary>
    public ProgressiveJackpotContextDictionary jackpots { get; } = [];

    public EventContext? currentEventContext { get; private set; }

    /// <summary>The event's pool takes the place of its targets' own.</summary>
    public void init(List<MachineContext> jackpotMachines, EventContext? jackpotEvent)
    {
        // Clearing drops the pools of an event that has ended, so its targets fall back to their
        // own.
        jackpots.Clear();
        foreach (var machine in jackpotMachines)
            jackpots[machine.name] = machine.localJackpotContext;
        currentEventContext = jackpotEvent;
        // Has to follow the loop above, as the later assignment wins. The targets all share one
        // pool record, and an event without a pool leaves the table as it is.
        if (jackpotEvent?.jackpotContext is { } pool)
            jackpotEvent.Targets.ForEach(target => jackpots[target] = pool);
        _updateComponent.Enabled = true;
    }

    /// <summary>
    /// Goes by the first name in the table that has a machine, skipping names an event made up; the
    /// factory receives null if there is none. A pool keeps the list it gets here, so later changes
    /// to the table do not reach it.
    /// </summary>
    public List<ulong> getProgressiveBetLevels() =>
        _progressiveBetLevelFactory.GetBetLevel(
            jackpots.Keys.Select(DownloadManager.instance.machines.GetValueOrDefault).FirstOrDefault(found => found is not null));

    protected override void OnCreated()
    {
        // Loaded before the component is attached, so that a check adds to the saved list of bots
        // and does not overwrite it with a shorter one.
        StoredRecord.LoadInto(SaveKey, _saveContext);
        _updateComponent.onUpdate = onResetCheckUpdate;
        Node.Attach(_updateComponent);
    }

    protected override void OnFirstFrame() => MainGame.instance.StateChangedEvent.Subscribe(this, onGameStateChanged);

    void onGameStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.MAIN_LOBBY)
        {
            // The event is looked up afresh on each visit, so one that starts or ends while a
            // machine is open takes effect here on the return.
            init(
                [.. DownloadManager.instance.machines.Values.Where(machine => machine.isLocalJackpot)],
                EventManager.instance.getActiveEvent(EventType.ProgressiveJackpot));
        }
        else if (newState == GameState.IN_GAME)
        {
            EnterMachine();
        }
    }
}
