namespace Pendrake.Game.Core.Analytics.Experiments;

/// <summary>Answers whether one of the server's experiments is active for this player, and with which value.</summary>
public sealed class ExperimentManager : Singleton<ExperimentManager>
{
    public const string EXPERIMENT_NOT_FOUND = "EXPERIMENT_NOT_FOUND";
    public const string EXPERIMENT_UNKNOWN_ERROR = "EXPERIMENT_UNKNOWN_ERROR";

    /// <summary>The value of an experiment that is not in the list at all.</summary>
    public const string NO_SUCCESS = "NoResult";

    const string PurchaserTag = "purchaser";
    const string NonPurchaserTag = "nonpurchaser";

    public List<ExperimentContext>? experiments { get; set; }

    public void Initialize(List<ExperimentContext> list) => experiments = list;

    /// <summary>An experiment that is inactive, or has no value, leaves <paramref name="value"/> as it was.</summary>
    public bool GetExperimentValue(string id, ref string value)
    {
        try
        {
            if (experiments?.Find(experiment => experiment.id == id) is { } found)
                return ExperimentActive(found, ref value);
        }
        catch (Exception exception)
        {
            Utils.logFormat("[{0}] ExperimentManager.GetExperimentValue({1}): {2}", EXPERIMENT_UNKNOWN_ERROR, id, exception);
            return false;
        }
        value = NO_SUCCESS;
        Utils.logFormat("[{0}] ExperimentManager.GetExperimentValue({1})", EXPERIMENT_NOT_FOUND, id);
        return false;
    }

    public bool ExperimentActive(ExperimentContext experiment, ref string value)
    {
        if (!Covers(experiment, UserInfo.instance))
            return false;
        if (experiment.success.Length > 0)
            value = experiment.success;
        return true;
    }

    protected override void OnCreated() => this.KeepAcrossScenes();

    static bool Covers(ExperimentContext experiment, UserInfo player) =>
        player.UserGroup >= experiment.ug_min && player.UserGroup <= experiment.ug_max
        && (experiment.level_min <= 0 || player.Level >= experiment.level_min)
        && (experiment.level_max <= 0 || player.Level <= experiment.level_max)
        && TagsMatch(experiment.tags, player);

    /// <summary>Either purchaser tag turns the other tags off.</summary>
    static bool TagsMatch(List<string> tags, UserInfo player) => tags.Contains(PurchaserTag) || tags.Contains(NonPurchaserTag)
        ? !tags.Contains(player.isPurchaser ? NonPurchaserTag : PurchaserTag)
        : tags.Count == 0 || tags.Exists(player.hasTag);
}
