namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    const string SaveKey = "UserInfo";

    public void save(bool force = false)
    {
        plays++;
        convertPreSaveData();
        saveToLocal();
    }

    public void saveToLocal()
    {
        var stored = (UserInfo)MemberwiseClone();
        stored.username = username.toSafeUsernameString();
        StoredRecord.Save(SaveKey, stored);
    }
}
