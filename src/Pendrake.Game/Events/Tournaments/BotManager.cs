using System.Globalization;

namespace Pendrake.Game.Events.Tournaments;

/// <summary>
/// Hands out the indices and the pictures of the simulated players: 200 pictures ship with the game and 200 more are
/// downloaded, for players of level 30 and above. The tournaments and the progressive jackpots' winners wear them.
/// </summary>
public static class BotManager
{
    public const int LOCAL_BOT_COUNT = 200;
    public const int REMOTE_BOT_COUNT = 200;
    public const int REMOTE_BOT_IMAGES_LEVEL_REQUIREMENT = 30;
    public const int NOT_SET = -1;
    public const int NO_FACEBOOK = -2;
    public const int LOCAL_USER = -3;
    public const float NO_FACEBOOK_IMAGE_CHANCE = 0.5f;

    /// <summary>The folder of the shipped pictures among the game's art.</summary>
    public const string BOT_AVATAR_RESOURCES_PATH = "Bots/";

    const string ArtFolder = "art/";
    const string LocalUserPicture = "LocalUser";

    /// <summary>How many holders each downloaded picture has, so that one holder's release leaves it to the others.</summary>
    static readonly WorldLocal<Dictionary<int, int>> Holders = new(() => []);

    public static int totalBotCount => LOCAL_BOT_COUNT + REMOTE_BOT_COUNT;

    /// <summary>The content store's folder of downloaded pictures.</summary>
    static string AvatarStore => CorvalenWebServices.AddressOf("avatars/");

    public static bool isLocalByBotIndex(int botIndex) => botIndex <= LOCAL_BOT_COUNT;

    /// <summary>Half the bots have no picture; the downloaded ones are drawn from level 30 on.</summary>
    public static int getRandomBotIndex()
    {
        if (!Utils.weightedSucess(NO_FACEBOOK_IMAGE_CHANCE))
            return NO_FACEBOOK;
        var highest = UserInfo.instance.Level >= REMOTE_BOT_IMAGES_LEVEL_REQUIREMENT ? totalBotCount : LOCAL_BOT_COUNT;
        return Rng.Range(1, highest + 1);
    }

    public static string? getUrlByBotIndex(int botIndex) =>
        botIndex is NOT_SET or NO_FACEBOOK ? null : $"{AvatarStore}small_50px/{botIndex}.png";

    /// <summary>
    /// Null at once for a bot without a picture, a blank picture for a download that fails, and no call at all for a shipped
    /// picture that does not exist.
    /// </summary>
    public static void getBotTextureByBotIndex(int botIndex, Action<Sprite?> onComplete)
    {
        if (botIndex == NO_FACEBOOK)
            onComplete(null);
        else if (botIndex == LOCAL_USER)
            Load(LocalUserPicture, onComplete);
        else if (!isLocalByBotIndex(botIndex))
            CacheManager.instance.getTextureByUrl(getUrlByBotIndex(botIndex), onComplete, useBlankTextureOnError: true);
        else
            Load(botIndex.ToString(CultureInfo.InvariantCulture), onComplete);
    }

    /// <summary>Counts a holder of the picture of an index, who lets it go with <see cref="releaseBotTexture"/>.</summary>
    public static void holdBotTexture(int botIndex) =>
        Holders.Value[botIndex] = Holders.Value.GetValueOrDefault(botIndex) + 1;

    /// <summary>
    /// A holder lets the picture go. The last holder of a downloaded one makes the cache forget its decoded picture (the file
    /// stays); shipped pictures stay with the game's art, which shares one copy among all who show it.
    /// </summary>
    public static void releaseBotTexture(int botIndex)
    {
        var holders = Holders.Value;
        if (!holders.TryGetValue(botIndex, out var count))
            return;
        if (count > 1)
        {
            holders[botIndex] = count - 1;
            return;
        }
        holders.Remove(botIndex);
        if (!isLocalByBotIndex(botIndex) && getUrlByBotIndex(botIndex) is { } url)
            CacheManager.existing?.releaseTexture(CacheManager.FileNameOf(url));
    }

    static void Load(string name, Action<Sprite?> onComplete) =>
        Resources.LoadAsync(() => Resources.FindSprite(ArtFolder + BOT_AVATAR_RESOURCES_PATH + name), picture =>
        {
            if (picture is not null)
                onComplete(picture);
        });
}
