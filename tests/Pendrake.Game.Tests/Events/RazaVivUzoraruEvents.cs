using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Game.Tests.Events;

/// <summary>Raza-Viv-Uzoraru events for tests, in the place of the one that the game ships with.</summary>
static class RazaVivUzoraruEvents
{
    /// <summary>The version of the run that the shipped event's payload carries.</summary>
    public const string ShippedRun = "zuvu-ruz-moon-charms-1";

    /// <summary>A factor at which every draw hits, so that each spin at 6,000 earns exactly one container.</summary>
    public const float Certain = 10;

    public static EventContext Shipped => EventManager.instance.getEventOfType(EventType.RazaVivUzoraru)!;

    public static RazaVivUzoraruProgressContext Progress =>
        UserInfo.instance.Collections.eventProgress.getProgress<RazaVivUzoraruProgressContext>(EventType.RazaVivUzoraru)!;

    /// <summary>A payload in the test events' quotes, with two milestones that need the same items at every tier.</summary>
    public static string Payload(
        string md5 = "run-2", int minimumBet = 6000, float factor = Certain, int requirement = 10, string more = "")
    {
        var row = string.Join(',', Enumerable.Repeat(requirement, 8));
        var rewards = string.Join(',', Enumerable.Repeat(1000, 8));
        return $"{{'_md5':'{md5}','_minimumBetToPlay':{minimumBet},'_frequencyFactor':{factor},'_numberOfMilestones':2,"
            + $"'_milestoneRequirements':[{{'_milestoneVipThresholds':[{row}]}},{{'_milestoneVipThresholds':[{row}]}}],"
            + $"'_milestoneRewards':[{{'_rewardVipThresholds':[{rewards}]}},{{'_rewardVipThresholds':[{rewards}]}}],"
            + $"'_currencies':[{{'_name':'Charm_Pouches','_startingAmount':1}},{{'_name':'Moon_Charms'}}]{more}}}";
    }

    /// <summary>Takes the shipped event's place with one of this payload, open to every player unless told otherwise.</summary>
    public static EventContext Replace(string payload, string when = "'utcStartAt':1,'utcEndAt':9e15")
    {
        EventManager.instance.removeEvent(Shipped);
        return TestEvents.Add(EventType.RazaVivUzoraru, "moon", payload, when);
    }
}
