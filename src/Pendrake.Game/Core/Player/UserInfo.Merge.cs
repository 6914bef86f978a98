namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    /// <summary>The fields that the server may force one by one.</summary>
    static readonly Dictionary<string, Action<UserInfo, UserInfo>> ForcedFields = new()
    {
        ["powerPlays"] = (to, from) => to.powerPlays = from.powerPlays,
        ["totalEarn"] = (to, from) => to.totalEarn = from.totalEarn,
        ["nextCollect"] = (to, from) => to.nextCollect = from.nextCollect,
        ["achievementStats"] = (to, from) => to.achievementStats = from.achievementStats,
        ["collects"] = (to, from) => to.collects = from.collects,
        ["logins"] = (to, from) => to.logins = from.logins,
        ["vipTier"] = (to, from) => to.vipTier = from.vipTier,
        ["coins"] = (to, from) => to.coins = from.coins,
        ["experience"] = (to, from) => to.experience = from.experience,
        ["level"] = (to, from) => to.level = from.level,
        ["plays"] = (to, from) => to.plays = from.plays,
        ["vipPoints"] = (to, from) => to.vipPoints = from.vipPoints,
        ["totalSpend"] = (to, from) => to.totalSpend = from.totalSpend,
        ["powerups"] = (to, from) => to.powerups = from.powerups,
        ["totalSessionDuration"] = (to, from) => to.totalSessionDuration = from.totalSessionDuration,
        ["collections"] = (to, from) => to.collections = from.collections,
        ["tags"] = (to, from) => to.Tags = SplitList(from.tags),
    };

    /// <summary>Asks for the server's copy and merges it; completes once, whatever the server does.</summary>
    public void restoreRemote(Action? onComplete)
    {
        version = AppInfo.VersionStamp;
        CorvalenWebServices.instance.restorePlayer(OnReply, (_, _, _) => onComplete?.Invoke());

        void OnReply(UserInfo remote)
        {
            // A record that was dropped while it waited must not write over the stored copy of its successor.
            if (this == existing)
                Merge(remote);
            onComplete?.Invoke();
        }
    }

    /// <summary>Takes what the server knows best even when its copy is the older one.</summary>
    public void updateImportantStatsFrom(UserInfo remote)
    {
        (purchases, userGroup, loyaltyStartDate) = (remote.purchases, remote.userGroup, remote.loyaltyStartDate);
        if (remote.username == username && remote.email == email && remote.OptIn == OptIn)
            return;
        username = remote.username.fromSafeUsernameString();
        Email = remote.email;
        OptIn = remote.OptIn;
    }

    /// <summary>Takes the fields that the server's copy names, or all of them when it names none.</summary>
    public void forceRestoreFrom(UserInfo remote)
    {
        Utils.log("Hit");
        if (remote.ForcePushTypes.Count == 0)
        {
            Json.Overwrite(Json.Write(remote), this);
            tagList = null;
            return;
        }
        updateImportantStatsFrom(remote);
        foreach (var name in remote.ForcePushTypes)
            ForcedFields.GetValueOrDefault(name)?.Invoke(this, remote);
    }

    /// <summary>The server's copy wins when it is forced or has been saved at least as often.</summary>
    internal void Merge(UserInfo remote)
    {
        if (!remote.forcePush)
        {
            // The server only knows the purchases that were uploaded, and the last upload may never have arrived.
            remote.purchases = Math.Max(remote.purchases, purchases);
            updateImportantStatsFrom(remote);
            if (remote.plays < plays)
            {
                convertPostRestoreData();
                return;
            }
        }

        remote.Version = AppInfo.VersionStamp;
        forceRestoreFrom(remote);
        convertPostRestoreData();
        username = username.fromSafeUsernameString();
        notifyUpdate(UserInfoData.ALL);
        saveToLocal();
    }
}
