namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    const string SaveKey = "UserInfo";
    const int SavesPerUpload = 250;

    /// <summary>The code of an upload that the server refused because its own copy is newer.</summary>
    const string RefusedCode = "200";

    /// <summary>The unforced saves since the last upload.</summary>
    int saveCount;

    /// <summary>Only every other refusal is answered with a restore, or the two could chase each other for ever.</summary>
    bool bailout;

    /// <summary>Stores the record on this device. A forced save, and every 250th other, also uploads it.</summary>
    public void save(bool force = false)
    {
        plays++;
        convertPreSaveData();
        var stored = saveToLocal();
        // The store's log is lost more easily than its file, so at most the saves since the last forced one ride on it.
        if (force)
            Prefs.Checkpoint();
        if (!(force || ++saveCount >= SavesPerUpload) || !stored)
            return;
        // The server's copy wins the next start's merge when it has been saved as often, so it must never hold what the disk
        // refused: a credit that the game took back would be paid again. Inside a batch the upload waits for its end.
        Prefs.WhenSaved(upload);
    }

    void upload()
    {
        saveCount = 0;
        saveToRemote();
    }

    /// <summary>False when the disk refused it, and the copy on this device is the one saved before.</summary>
    public bool saveToLocal()
    {
        var stored = (UserInfo)MemberwiseClone();
        stored.username = username.toSafeUsernameString();
        return StoredRecord.Save(SaveKey, stored);
    }

    public void saveToRemote()
    {
        version = AppInfo.VersionStamp;
        CorvalenWebServices.instance.savePlayer(
            Json.Write(SafeUserInfo.From(this)), reply => userGroup = reply.userGroup, (code, _, _) => OnUploadFailed(code));
    }

    /// <summary>Reads the copy on this device and then asks for the server's; completes once, whatever the server does.</summary>
    /// <remarks>
    /// A field of the copy that cannot be read keeps its new-player value, and the copy is kept aside as it was. A copy of which
    /// nothing can be read counts as absent, so that the server's copy or a new player takes its place.
    /// </remarks>
    public void restore(Action? onComplete)
    {
        if (StoredRecord.SalvageInto(SaveKey, this))
        {
            tagList = null;
            username = username.fromSafeUsernameString();
            notifyUpdate(UserInfoData.ALL);
        }
        else
        {
            Prefs.DeleteKey(SaveKey);
        }
        restoreRemote(onComplete);
    }

    /// <summary>Counts and reports the login, once for each record.</summary>
    public void finalizeLogin()
    {
        if (!loggedIn)
        {
            loggedIn = true;
            logins++;
            Version = AppInfo.VersionStamp;
            save(force: true);

            if (firstSession)
                AnalyticsManager.existing?.LogEvent("install");
            AnalyticsManager.existing?.LogEvent("session");
            EventLogger.existing?.logLogin(logins);
            userLoggedInEvent.Raise();
            MessageManager.existing?.tryInit();
        }
        LoadGame.existing?.close();
    }

    void OnUploadFailed(string code)
    {
        if (code != RefusedCode)
            return;
        bailout = !bailout;
        if (bailout)
            restoreRemote(null);
    }
}
