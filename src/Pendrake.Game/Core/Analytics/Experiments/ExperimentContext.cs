namespace Pendrake.Game.Core.Analytics.Experiments;

/// <summary>One experiment: a segment of players, and the value that they get.</summary>
public sealed class ExperimentContext
{
    public string id = "";

    /// <summary>The range of user groups, both ends included and always tested.</summary>
    public int ug_min;
    public int ug_max;

    /// <summary>The range of levels, both ends included; an end of 0 or less is not tested.</summary>
    public int level_min;
    public int level_max;
    public List<string> tags = [];
    public string success = "";
}
