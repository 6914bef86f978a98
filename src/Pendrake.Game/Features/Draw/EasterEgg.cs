using Pendrake.Game.DevTools.Debug;

namespace Pendrake.Game.Features.Draw;

/// <summary>The roll of a rare picture: one chance in so many that it takes the place of the usual one.</summary>
static class EasterEgg
{
    /// <summary>The number that a roll must hit; any start of the range gives the same odds.</summary>
    const int Hit = 69;

    const string EventName = "easter_egg";

    /// <summary>The chance to roll with: a certain one while the automatic player plays, so that its runs show the rare pictures.</summary>
    public static int ChanceFor(int chance) => Quillon.active ? 1 : chance;

    /// <summary>Rolls once; on a hit logs the sighting, hides the usual picture and shows the rare one.</summary>
    /// <remarks>A sighting that the automatic player forced is not logged.</remarks>
    /// <returns>Whether it hit.</returns>
    public static bool Lay(int chance, Node? usual, Node rare, string analyticsKey, string analyticsValue)
    {
        var roll = Rng.Range(Hit, Hit + chance);
        if (roll != Hit)
        {
            Utils.log($"<size=50>{roll}</size>");
            return false;
        }
        if (!Quillon.active)
            AnalyticsManager.instance.LogEvent(EventName, new() { [analyticsKey] = analyticsValue });
        usual?.Active = false;
        rare.Active = true;
        return true;
    }
}
