namespace Pendrake.Game.Events.Model;

/// <summary>A conditional record that brings local notifications, each timed from the window of a condition.</summary>
public class ConditionalizedPushedContext : ConditionalizedContext
{
    [Stored] readonly List<PushNotificationContext> localPushes = [];

    public List<PushNotificationContext> LocalPushes => localPushes;

    public virtual OriginID originID => OriginID.NONE;

    public virtual List<Condition> eligiblePushNotifConditions => Conditions.FindAll(condition => condition.isMetAndUnlocked);

    public virtual List<Condition> ineligiblePushNotifConditions => Conditions.FindAll(condition => !condition.isMetAndUnlocked);
}
