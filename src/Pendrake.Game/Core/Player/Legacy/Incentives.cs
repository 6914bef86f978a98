/*
 * Carries rewards that were pending in a legacy save, as User lists them. A copy takes its own
 * reward list, so paying out or editing one leaves the other alone.
 */
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>A reward for coming back at a certain time.</summary>
public class Incentive
{
    public bool Collected { get; set; }
    public List<Resource>? Reward { get; set; }
    public DateTime CreationTime { get; set; }
    public DateTime TargetTime { get; set; }
    public DateTime ExpireTime { get; set; }

    public virtual void Refresh() { }

    public virtual void Clear() { }

    public virtual Incentive DeepCopy()
    {
        // MemberwiseClone keeps the runtime class, so a derived incentive stays one; a subclass
        // that adds mutable objects must copy those itself.
        var copy = (Incentive)MemberwiseClone();
        copy.Reward = Reward?.ConvertAll(resource => resource.DeepCopy());
        return copy;
    }
}

/// <summary>A reward for following a link.</summary>
public sealed class LinkIncentive
{
    public int DaysTenure { get; set; }
    public int DaysSinceLastPlayed { get; set; }
    public bool PayerStatus { get; set; }
    public bool Collected { get; set; }
    public string? LinkId { get; set; }

    public LinkIncentive DeepCopy() => (LinkIncentive)MemberwiseClone();
}
