namespace Pendrake.Game.Events.Model;

/// <summary>One item of a reward: so many coins or VIP points.</summary>
public sealed class RewardContext
{
    public string itemType = "";
    public ulong quantity;
    public string metadata = "";

    /// <summary>The level of a challenge whose completion pays it.</summary>
    public int challengeLevel;

    public enum RewardType { NONE, COINS, VIP_POINTS }

    public RewardType ItemType => itemType switch
    {
        "coins" => RewardType.COINS,
        "vip_points" => RewardType.VIP_POINTS,
        _ => RewardType.NONE,
    };
}
