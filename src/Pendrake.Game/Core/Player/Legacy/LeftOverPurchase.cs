/*
 * Carries a purchase and its grants, as kept in User.PotentiallyUnconsumedSkus.
 */
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>A purchase that may not have been paid out.</summary>
public sealed class LeftOverPurchase
{
    public string? Name { get; set; }
    public float Price { get; set; }
    public List<Resource>? ResourceGrants { get; set; }

    public LeftOverPurchase DeepCopy()
    {
        var copy = (LeftOverPurchase)MemberwiseClone();
        // Both the list and its resources are copied, since the clone shares them; null stays
        // null.
        copy.ResourceGrants = ResourceGrants?.ConvertAll(resource => resource.DeepCopy());
        return copy;
    }
}
