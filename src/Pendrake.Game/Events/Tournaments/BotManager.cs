namespace Pendrake.Game.Events.Tournaments;

/// <summary>Hands out the indices and the pictures of the simulated players.</summary>
public static class BotManager
{
    public const int LOCAL_BOT_COUNT = 200;
    public const int REMOTE_BOT_COUNT = 200;
    public const int REMOTE_BOT_IMAGES_LEVEL_REQUIREMENT = 30;
    public const int NOT_SET = -1;
    public const int NO_FACEBOOK = -2;
    public const int LOCAL_USER = -3;
    public const float NO_FACEBOOK_IMAGE_CHANCE = 0.5f;
    public const string BOT_AVATAR_RESOURCES_PATH = "art/avatars/";

    /// <summary>There are fewer faces than bots, which wear them in turn.</summary>
    const int FaceCount = 40;

    public static int totalBotCount => LOCAL_BOT_COUNT + REMOTE_BOT_COUNT;

    static string AvatarStore => CorvalenWebServices.AddressOf("avatars/");

    public static bool isLocalByBotIndex(int botIndex) => botIndex <= LOCAL_BOT_COUNT;

    public static int getRandomBotIndex()
    {
        if (!Utils.weightedSucess(NO_FACEBOOK_IMAGE_CHANCE))
            return NO_FACEBOOK;
        var highest = UserInfo.instance.Level >= REMOTE_BOT_IMAGES_LEVEL_REQUIREMENT ? totalBotCount : LOCAL_BOT_COUNT;
        return Rng.Range(1, highest + 1);
    }

    public static string? getUrlByBotIndex(int botIndex) =>
        botIndex is NOT_SET or NO_FACEBOOK ? null : $"{AvatarStore}small_50px/{botIndex}.png";

    /// <summary>Delivers null for a bot without a picture or a failed download, and nothing for an unset index.</summary>
    public static void getBotTextureByBotIndex(int botIndex, Action<Sprite?> onComplete)
    {
        if (botIndex == NO_FACEBOOK)
            onComplete(null);
        else if (botIndex == LOCAL_USER)
            Load("player", onComplete);
        else if (!isLocalByBotIndex(botIndex))
            CacheManager.instance.getTextureByUrl(getUrlByBotIndex(botIndex), onComplete, useBlankTextureOnError: true);
        else if (botIndex >= 0)
            Load($"face-{(botIndex + FaceCount - 1) % FaceCount + 1}", onComplete);
    }

    static void Load(string name, Action<Sprite?> onComplete) =>
        Resources.LoadAsync(() => Resources.FindSprite(BOT_AVATAR_RESOURCES_PATH + name), picture =>
        {
            if (picture is not null)
                onComplete(picture);
        });
}
