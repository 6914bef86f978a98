namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>Holds the VIP table, and keeps the celebration of a new tier waiting until no popup is in its way.</summary>
public sealed class VipManager : Singleton<VipManager>
{
    const string TablePath = "data/vip-tiers.json";
    const float TierUpDelaySeconds = 0.5f;

    List<VIPTierContext> _vipTiers = [];
    Tween? tierUpCheck;

    public enum VIPTier { NONE = -1, BRONZE, SILVER, GOLD, SAPPHIRE, RUBY, EMERALD, DIAMOND, BLACK }

    /// <summary>Every tier at the index of its value.</summary>
    public IReadOnlyList<VIPTierContext> VIPTiers => _vipTiers;

    public bool tierUpQueued { get; private set; }

    /// <summary>BRONZE stands in for a tier that the table lacks.</summary>
    public VIPTierContext GetVIPTierContext(VIPTier tier) => _vipTiers.Find(context => context.Name == tier) ?? _vipTiers[0];

    public void queueVipTierUp()
    {
        LazySubscribeToEvents(true);
        tierUpQueued = true;
        tryQueuedTierUp();
    }

    /// <summary>Lazy, because this manager is made a scene ahead of the popup manager.</summary>
    public void LazySubscribeToEvents(bool subscribe)
    {
        if (subscribe)
            PopupManager.existing?.PopupClosedEvent.Subscribe(this, onPopupClosed);
    }

    public void tryQueuedTierUp()
    {
        if (PopupManager.existing is null)
            return;
        tierUpCheck?.Cancel();
        tierUpCheck = Utils.setTimeout(TierUpDelaySeconds, CelebrateIfClear, this);
    }

    protected override void OnCreated()
    {
        _vipTiers = Json.Read<List<VIPTierContext>>(Resources.Text(TablePath));
        Predecessor?.Node.Destroy();
        Node.KeepAcrossScenes();
    }

    void onPopupClosed(PopupId id) => tryQueuedTierUp();

    void CelebrateIfClear()
    {
        if (!tierUpQueued || PopupManager.existing is not { isAnyGamePopupOpenAndActive: false })
            return;
        VIPPopup.open(showNewTier: true);
        tierUpQueued = false;
    }
}
