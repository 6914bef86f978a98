namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    public VIPTierContext CurrentVIPTierContext => VipManager.instance.GetVIPTierContext(vipTier);

    /// <summary>Null at the top tier.</summary>
    public VIPTierContext? NextVIPTierContext => VipManager.instance.VIPTiers.ElementAtOrDefault((int)vipTier + 1);

    /// <summary>The next tier's whole requirement, not what is missing of it; -1 at the top tier.</summary>
    public int PointsToNextVIPTier => NextVIPTierContext?.PointRequirement ?? -1;

    /// <summary>Measured from no points at all, not from the current tier's requirement; 0 at the top tier.</summary>
    public float VIPProgressToNextLevel => PointsToNextVIPTier > 0 ? (float)vipPoints / PointsToNextVIPTier : 0;

    public void addVIPPoints(int points)
    {
        VipPoints += points;
        save(force: true);
    }

    public void checkVIPLevelUp(bool openPopupOnTierUp)
    {
        var formerTier = vipTier;
        while (vipPoints >= NextVIPTierContext?.PointRequirement)
        {
            VipTier++;
            save(force: true);
        }
        if (vipTier == formerTier)
            return;

        if (openPopupOnTierUp)
            VipManager.instance.queueVipTierUp();
        AnalyticsManager.existing?.SetUserProperty("vipTier", $"{vipTier}");
        AnalyticsManager.existing?.LogEvent(
            "vip_tier_level_up", new() { ["tier"] = $"{vipTier}", ["purchases"] = $"{purchases}" });
        EventLogger.existing?.logVIPStatusChange(vipTier);
        vipTierUpEvent.Listeners?.Invoke(vipTier);
    }

    /// <summary>Once for a record, the points of the older VIP scheme take the place of the present ones.</summary>
    public void convertVipStatusToBaseUser()
    {
        if (hasUserFlag(UserFlags.CONVERT_VIP_STATUS_TO_BASE_USER))
            return;
        if (collections.oldVipPoints > 0)
        {
            vipPoints = collections.oldVipPoints;
            collections.oldVipPoints = 0;
            collections.oldVipTier = VIPTier.NONE;
            checkVIPLevelUp(openPopupOnTierUp: false);
        }
        addUserFlag(UserFlags.CONVERT_VIP_STATUS_TO_BASE_USER);
    }
}
