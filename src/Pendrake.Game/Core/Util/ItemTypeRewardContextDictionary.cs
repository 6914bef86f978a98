namespace Pendrake.Game.Core.Util;

/// <summary>What a reward is paid in.</summary>
public enum ItemType { NONE = -1, COINS = 0, VIP_POINTS = 1, XP = 3, EVENT_CURRENCY = 4 }

/// <summary>Stored rewards, one for each kind of item.</summary>
public sealed class ItemTypeRewardContextDictionary : StoredDictionary<ItemType, RewardContext>;
