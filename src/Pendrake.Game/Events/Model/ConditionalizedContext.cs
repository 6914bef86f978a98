namespace Pendrake.Game.Events.Model;

/// <summary>A record that is active when it has no conditions, or when any one of them is met.</summary>
public class ConditionalizedContext
{
    [Stored] readonly List<Condition> conditions = [];

    public List<Condition> Conditions => conditions;

    public virtual bool anyConditionsActiveAndMet => Admits(condition => condition.isActiveAndMet);

    /// <summary>Active but for the lock, which is the level range and the tier range.</summary>
    public virtual bool anyConditionsActiveIgnoreLock => Admits(condition => condition.isMetMetaData && condition.isMetTimeFrame);

    /// <summary>Null also for a record that is active because it has no conditions.</summary>
    public virtual Condition? activeCondition => conditions.Find(condition => condition.isActiveAndMet);

    protected bool Admits(Predicate<Condition> test) => conditions.Count == 0 || conditions.Exists(test);
}
