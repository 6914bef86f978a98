using Pendrake.Game.Tests.Events;

namespace Pendrake.Game.Tests.Features.Jackpots;

/// <summary>What the jackpot tests share: Ember Peak's pool, events that replace it, and screenshots in every shape.</summary>
public abstract class JackpotTest
{
    protected const string Ember = "EmberPeak";

    protected static ProgressiveJackpotManager Manager => ProgressiveJackpotManager.instance;
    protected static ProgressiveJackpotContext Pool => DownloadManager.tryGetMachineContext(Ember)!.jackpotContext;

    /// <summary>Registers an event that is a quarter of the way through its 4,000 seconds.</summary>
    protected static EventContext AddEvent(string targets, string pool)
    {
        var now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        var added = TestEvents.Add(
            EventType.ProgressiveJackpot, payload: $"{{{pool},'_minJackpotCap':100000,'_maxJackpotCap':500000}}",
            when: $"'utcStartAt':{now - 1_000_000},'utcEndAt':{now + 3_000_000}", more: $"'targets':'{targets}'");
        Manager.init([DownloadManager.instance.machines[Ember]], added);
        return added;
    }
}
