/*
 * Settles six limits and rewards for videos once, in the constructor, and then only hands them
 * out. Each value passes through up to three layers: the built-in BASE constant, the content
 * configuration, and the payloads of live events, where a later layer wins. SetupValue joins the
 * first two and CheckPayloadValue applies one payload. The key constants are the names looked up
 * in those payloads.
 */
namespace Pendrake.Game.Core.Analytics.Experiments;

/// <summary>The tuning of rewarded videos, from the content configuration and the events live at its first use.</summary>
public sealed class VideoParameterSettings
{
    public const int BASE_REWARDEDVIDEO_LEVELLOCK = 10;
    public const int BASE_REWARDEDVIDEO_VIDEO_COOLDOWN_HOURS = 4;
    public const int BASE_REWARDEDVIDEO_CREDITS_REWARD = 800;
    public const int BASE_OOC_VIDEO_REWARD = 800;
    public const int BASE_OOC_VIDEO_COOLDOWN_MINUTES = 60;
    public const int BASE_OOC_VIDEO_MAX = 2;

    public const string REWARDED_VIDEO_LEVELLOCK_KEY = "RewardedVideo_LevelLock";
    public const string REWARDED_VIDEO_RESET_KEY = "RewardedVideo_ResetHours";
    public const string REWARDED_VIDEO_REWARD_KEY = "RewardedVideo_CreditsReward";
    public const string OOC_VIDEO_REWARD_KEY = "OOC_VideoReward";
    public const string OOC_VIDEO_COOLDOWN_MINUTES_KEY = "OOC_VideoCooldownMinutes";
    public const string OOC_VIDEO_MAX_KEY = "OOC_VideoMax";

    const string Reader = nameof(VideoParameterSettings);

    /// <summary>
    /// Without an event manager or a list of live events the payloads are empty, and configuration
    /// and constants alone decide.
    /// </summary>
    static readonly WorldLocal<VideoParameterSettings> Shared = new(() => new VideoParameterSettings(
        DownloadManager.instance.downloadContext,
        EventManager.existing?.currentGenericContexts?.Select(liveEvent => liveEvent.ReadPayloadMap(Reader)) ?? []));

    /// <param name="eventPayloads">A later one overrides an earlier one.</param>
    VideoParameterSettings(DownloadContext content, IEnumerable<IReadOnlyDictionary<string, string?>> eventPayloads)
    {
        var payloads = eventPayloads.ToList();
        // For the level lock, a configured 0 gives 10; a first payload with "15" makes it 15, a
        // second without the key keeps 15, and a third with "12" ends at 12.
        int Tuned(int configured, int fallback, string key) =>
            payloads.Aggregate(SetupValue(configured, fallback), (value, payload) => CheckPayloadValue(payload, key, value));

        RewardedVideoLevelLock =
            Tuned(content.rewardedVideoLevelLock, BASE_REWARDEDVIDEO_LEVELLOCK, REWARDED_VIDEO_LEVELLOCK_KEY);
        RewardedVideoCooldownHours =
            Tuned(content.rewardedVideoCooldownHours, BASE_REWARDEDVIDEO_VIDEO_COOLDOWN_HOURS, REWARDED_VIDEO_RESET_KEY);
        RewardedVideoCreditsReward =
            Tuned(content.rewardedVideoCreditsReward, BASE_REWARDEDVIDEO_CREDITS_REWARD, REWARDED_VIDEO_REWARD_KEY);
        OutOfCreditsVideoReward = Tuned(content.outOfCreditsVideoReward, BASE_OOC_VIDEO_REWARD, OOC_VIDEO_REWARD_KEY);
        OutOfCreditsVideoCooldownMinutes =
            Tuned(content.outOfCreditsVideoMaxMinutes, BASE_OOC_VIDEO_COOLDOWN_MINUTES, OOC_VIDEO_COOLDOWN_MINUTES_KEY);
        OutOfCreditsVideoMax = Tuned(content.outOfCreditsVideoMaxCount, BASE_OOC_VIDEO_MAX, OOC_VIDEO_MAX_KEY);
    }

    /// <summary>Never rebuilt, not even by the daily restart.</summary>
    public static VideoParameterSettings instance => Shared.Value;

    public int RewardedVideoLevelLock { get; }
    public int RewardedVideoCooldownHours { get; }
    public int RewardedVideoCreditsReward { get; }
    public int OutOfCreditsVideoReward { get; }

    /// <summary>The window in which at most <see cref="OutOfCreditsVideoMax"/> out-of-credits videos are allowed.</summary>
    public int OutOfCreditsVideoCooldownMinutes { get; }
    public int OutOfCreditsVideoMax { get; }

    /// <summary>
    /// A missing key, a null, or text that is no int, such as "4.5" or a number too large, keeps
    /// defaultValue. A "0" does parse, so an event can set a value to zero.
    /// </summary>
    public static int CheckPayloadValue(IReadOnlyDictionary<string, string?> dict, string key, int defaultValue) =>
        int.TryParse(dict.GetValueOrDefault(key), out var value) ? value : defaultValue;

    /// <summary>
    /// Zero means that nothing is configured, so the configuration cannot ask for zero; a negative
    /// number passes as it is.
    /// </summary>
    public static int SetupValue(int downloadManagerValue, int defaultValue) =>
        downloadManagerValue != 0 ? downloadManagerValue : defaultValue;
}
