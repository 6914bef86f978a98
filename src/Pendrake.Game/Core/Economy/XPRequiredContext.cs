namespace Pendrake.Game.Core.Economy;

/// <summary>The server's XP table: the threshold of each level, from level 0.</summary>
public sealed class XPRequiredContext
{
    public List<double> required_xp = [];
}
