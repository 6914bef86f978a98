using System.Globalization;
using Pendrake.Platform.Effects;

namespace Pendrake.Game.Events.Tournaments;

/// <summary>One bet range's tournament: its tuning, its stored state, and the rules of its scores, ranks and prizes.</summary>
/// <remarks>The tuning is read from the manager's table; the stored state is <see cref="context"/>.</remarks>
public sealed partial class Tournament
{
    public const float TOP_POINTS_MIN_PERCENTAGE = 0.8f;
    public const float FIRST_PLACE_POINTS_MAX_PERCENTAGE = 1.1f;
    public const float SECOND_PLACE_POINTS_MAX_PERCENTAGE = 1.05f;
    public const float THIRD_PLACE_POINTS_MAX_PERCENTAGE = 1.0f;
    public const int TOTAL_PLAYERS = 100;
    public const int LOCAL_PLAYER_INDEX = 99;
    public const string PLAYER_PREF_PREFIX = "tourney_";

    static readonly WorldLocal<SignalSource<Action<ulong>>> Won = new(() => new());

    /// <summary>Raised once when a prize has been credited.</summary>
    public static Signal<Action<ulong>> TournamentWinEvent => Won.Value.Signal;

    /// <summary>The top and bottom colours of the bet badge's frame, as "#RRGGBB".</summary>
    [Stored] List<string> _frameColors = [];

    [field: Stored("_minBet")] public ulong minBet { get; init; }

    /// <summary>Also names the save key.</summary>
    [field: Stored("_maxBet")] public ulong maxBet { get; init; }

    /// <summary>Shares of the full pool for places 1, 2 and 3.</summary>
    [field: Stored("_topRankRewardPercentages")] public List<float> topRankRewardPercentages { get; init; } = [0.7f, 0.2f, 0.1f];

    [field: Stored("_betFormatString")] public string betFormatString { get; init; } = "";

    /// <summary>The score from which the bots' final scores are drawn.</summary>
    [field: Stored("_botPointsMax")] public ulong botPointsMax { get; init; }

    [field: Stored("_basePrizePool")] public ulong basePrizePool { get; init; } = 2258610;

    /// <summary>The largest random addition to the pool, as a share of the base.</summary>
    [field: Stored("_prizePoolBufferPercentage")] public float prizePoolBufferPercentage { get; init; } = 0.2f;

    [field: Stored("_durationMinutes")] public int durationMinutes { get; init; } = 5;

    /// <summary>How long the results stay up after the end.</summary>
    [field: Stored("_cooldownSeconds")] public int cooldownSeconds { get; init; } = 10;

    /// <summary>How long the countdown to the next tournament lasts after the cooldown.</summary>
    [field: Stored("_endingTimerSeconds")] public int endingTimerSeconds { get; init; } = 10;

    /// <summary>VIP tier weights of the bots below the first three, indexed by tier.</summary>
    [field: Stored("_vipWeights")] public List<float> vipWeights { get; init; } = [.. DefaultVipWeights];

    /// <summary>VIP tier weights of the bots in the first three places.</summary>
    [field: Stored("_vipWinnerWeights")] public List<float> vipWinnerWeights { get; init; } = [.. DefaultVipWeights];

    static readonly float[] DefaultVipWeights = [0.5f, 0.25f, 0.12f, 0.06f, 0.04f, 0.02f, 0.01f];

    Material? _frameMaterial;

    /// <summary>Tints the panel's bet badge.</summary>
    public Material? frameMaterial
    {
        get => _frameMaterial ??= _frameColors is [var top, var bottom] ? new GradientMaterial(Color.Hex(top), Color.Hex(bottom)) : null;
        init => _frameMaterial = value;
    }

    public TournamentSaveContext context { get; } = new();

    /// <summary>The player's entry, at the last place once generated; null until then, or in a record without one.</summary>
    public TournamentPlayer? localUser { get; private set; }

    public string playerPrefKey => PLAYER_PREF_PREFIX + maxBet.ToString(CultureInfo.InvariantCulture);

    /// <summary>The player's place, from 0; -1 when the player has no entry.</summary>
    public int localUserRankIndex => localUser is null ? -1 : context.players.IndexOf(localUser);
}
