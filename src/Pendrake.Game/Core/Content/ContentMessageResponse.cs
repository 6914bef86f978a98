/*
 * Holds one reply's content configuration, which DownloadContext.updateDownloadableContent copies
 * field by field into the stored one. A field that nobody fills keeps its empty or zero start and
 * overwrites the stored value all the same; an empty machines list makes cleanMachines remove
 * every stored machine and its bundle.
 */
namespace Pendrake.Game.Core.Content;

/// <summary>The content configuration as the version check delivers it.</summary>
public sealed class ContentMessageResponse : MessageResponse
{
    public List<MachineContext> machines = [];
    public List<ExperimentContext> experiments = [];
    public FtuxContext ftux = new();
    public XPRequiredContext xpPerLevel = new();
    public List<int> payoutRTPComponents = [];
    public BetLevelsContext dynamicBetLevels = new();
    public string hourlyBonusPushTitle = "";
    public string hourlyBonusPushMessage = "";
    public int outOfCreditsVideoMaxCount;
    public int outOfCreditsVideoMaxMinutes;
    public int outOfCreditsVideoReward;
    public int rewardedVideoCreditsReward;
    public int rewardedVideoCooldownHours;
    public int rewardedVideoLevelLock;
    public int inactiveThreshold;
    public int playerMinShopLevel;
    public ulong baseHourlyBonusValue;
    public ulong baseDailyBonusValue;
}
