namespace Pendrake.Game.Core.Startup;

public sealed partial class LoginManager
{
    const int HighestLevel = 100_000;

    public static bool econUpdatedPlayerNeedsExperienceDeflation() =>
        UserInfo.instance.Collections.receivedBankRollUpdate && !UserInfo.instance.hasUserFlag(UserFlags.EXPERIENCE_DEFLATION);

    /// <summary>The restored record gives way, and the files go, only once a player has really been read from them.</summary>
    static void ImportLegacySave(Action onDone)
    {
        var files = Utils.findLegacySaveFiles();
        if (files.Count == 0 || UserInfo.instance.hasTag(UserInfo.LegacyTag))
        {
            onDone();
            return;
        }
        Utils.convertLegacyUser(files, user =>
        {
            if (user is not null)
            {
                // With fewer saves to its name the server would refuse the import, and send the former record back over it.
                UserInfo.instance = new UserInfo { Plays = UserInfo.instance.Plays };
                UserInfo.instance.addLegacyStats(user);
                Utils.cleanUpLegacyFiles(files);
            }
            onDone();
        });
    }

    static void ConvertRecord()
    {
        var player = UserInfo.instance;
        if (player.Experience != 0 || player.hasUserFlag(UserFlags.COLLECTED_FTUE_COINS))
            player.save(force: true);
        if (player.Level > HighestLevel)
        {
            player.Level = HighestLevel;
            player.save(force: true);
        }

        var newTo3300 = !player.hasUserFlag(UserFlags.XP_SYSTEM_UPDATE_3300);
        if (newTo3300 || TakeLevelingChecksum(player))
        {
            if (DownloadManager.instance.downloadContext.XPRequired is { } table)
                ExperienceContext.initServerXP(table.required_xp);
            player.switchToNewLevelAlgorithm(newTo3300);
            player.verifyStatsQueued = true;
        }

        if (player.verifyStatsQueued)
        {
            player.VerifyUserStats();
            player.convertVipStatusToBaseUser();
        }
    }

    /// <summary>Stores the content's leveling checksum in the record, and says whether it was another.</summary>
    static bool TakeLevelingChecksum(UserInfo player)
    {
        if (DownloadManager.instance.downloadContext.FTUX is not { } ftux
            || ftux.leveling_md5 == player.Collections.currentLevelMd5)
            return false;
        player.Collections.currentLevelMd5 = ftux.leveling_md5;
        player.save(force: true);
        return true;
    }
}
