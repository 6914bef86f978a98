namespace Pendrake.Game.Core.Content;

public sealed partial class MachineContext
{
    const string LobbyElement = "MainLobby";

    public bool isLevelLocked => !IsTemporarilyUnlocked && UserInfo.instance.Level < unlockLevel;
    public bool isTierLocked => !IsTemporarilyUnlocked && UserInfo.instance.VipTier < tierUnlock;
    public bool isFavorite => UserInfo.instance.machineFavoritesContext.favorites.Contains(name);
    public bool isRated => UserInfo.instance.machineRatingsContext.ratings.Contains(name);
    public bool isPickBonusEligible => EventManager.existing?.currentPickBonusContext?.Targets.Contains(name) == true;
    public bool isLobbyCardDownloaded => CacheManager.instance.hasFile(LobbyCard.FileName);

    /// <summary>The downloadable card that suits the player's lobby layout.</summary>
    internal (string FileName, string Url) LobbyCard => UserInfo.instance.GetUIElementIsOverridden(LobbyElement)
        ? (cardNewUIFileName, cardUrl_NewUI)
        : (cardFileName, cardUrl);

    bool IsTemporarilyUnlocked => UserInfo.instance.isTemporaryOrLocalUnlockedMachine(name)?.expirationDateTime > Clock.UtcNow;

    /// <summary>A card whose download fails is never delivered; a built-in card that is missing is delivered as null.</summary>
    public void getLobbyCardTexture(Action<Sprite?> onComplete) => getLobbyCardTexture(onComplete, onComplete);

    /// <param name="onTexture">Gets a downloaded card.</param>
    /// <param name="onSprite">Gets a built-in card, which serves both lobby layouts.</param>
    public void getLobbyCardTexture(Action<Sprite?> onTexture, Action<Sprite?> onSprite)
    {
        if (isDownloadableMachine && LobbyCard.Url.Length > 0)
            CacheManager.instance.getMachineLobbyTexture(this, onTexture);
        else
            Resources.LoadAsync(() => FileNames.IsPlain(name) ? Resources.FindSprite($"art/cards/{name}/card") : null, onSprite);
    }
}
