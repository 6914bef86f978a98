namespace Pendrake.Game.Core.Content;

/// <summary>The values that shape a new player's first levels.</summary>
public sealed class FtuxContext
{
    const int NoLimit = -1;

    /// <summary>The version of the levelling rules; a change re-maps the player's XP at start-up.</summary>
    public int leveling_md5;
    public ulong starting_credits;

    /// <summary>Below this level the scripted spins and the limit on bet steps apply.</summary>
    public int ftux_level;
    public int ftux_num_rescues;
    public ulong ftux_rescue_coins;
    public ulong upper_leveling_factor;

    /// <summary>Ascending levels, at each of which one more bet step opens.</summary>
    public List<int> bet_unlocks = [];
    public List<FtuxSpinContext> spins = [];

    /// <summary>How many bet steps are open at a level; -1, which limits nothing, in place of none.</summary>
    public int GetBetIndiceCountByLevel(int level) =>
        bet_unlocks.TakeWhile(unlock => unlock <= level).Count() is > 0 and var open ? open : NoLimit;

    public FtuxSpinContext? TryGetSpinContext(long spin) => spins.Find(entry => entry.spin == spin);
}

/// <summary>The scripted result of one of a player's first spins.</summary>
public sealed class FtuxSpinContext
{
    public int spin;

    /// <summary>The name of a row in the machine's "_ftux" sheet.</summary>
    public string result = "";

    /// <summary>A maximum, in spite of its name: the entry applies only while the player has no more coins than this.</summary>
    public ulong min_balance;
}
