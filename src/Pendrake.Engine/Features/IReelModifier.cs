namespace Pendrake.Engine.Features;

/// <summary>A feature that changes the strips before every draw of the stops.</summary>
public interface IReelModifier
{
    /// <returns>The configuration to spin with from now on.</returns>
    SlotsConfig ModifyReels(SlotsConfig config);
}
