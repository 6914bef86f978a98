/*
 * Gets an event's pictures and, for a content event, the template and cached bundle behind its
 * screens. The picture getters differ only in the address they pass on, and share one choice
 * between built-in and downloaded. Pictures and templates arrive through callbacks, while the
 * dependency checks answer at once from the cache, under the file name that the payload gives.
 */
namespace Pendrake.Game.Events.Model;

public sealed partial class EventContext
{
    public bool dependenciesAreDownloaded => CacheManager.instance.hasFile(dependenciesFileName);

    /// <summary>
    /// A missing file settles the answer before any hash is taken; a cached one is current only
    /// while its hash equals the payload's.
    /// </summary>
    public bool dependenciesNeedUpdate =>
        !dependenciesAreDownloaded
        || CacheManager.instance.getFileMd5(dependenciesFileName) != getPayload<EventBasePayloadContext>()?.dependencyMd5;

    public void getDialogTexture(Action<Sprite?> callback) => GetTexture(DialogImageUrl, callback);

    public void getCarouselTexture(Action<Sprite?> callback) => GetTexture(ImageUrl, callback);

    public void getLobbyCardTexture(Action<Sprite?> callback) => GetTexture(LobbyImageUrl, callback);

    public void getStoreThemeTexture(Action<Sprite?> callback) => GetTexture(StorethemeImageUrl, callback);

    public void getOutOfCreditsThemeTexture(Action<Sprite?> callback) => GetTexture(OutOfCreditsthemeImageUrl, callback);

    /// <summary>The built-in picture, whether the event is local or not.</summary>
    public void startGetAsyncLocalEventTexture(Action<Sprite?> callback) =>
        EventPictures.LoadBuiltIn(Type == EventType.ThreeItemStore ? "ThreeItem" : Name, callback);

    void GetTexture(string address, Action<Sprite?> callback)
    {
        // A local event ignores the address, so its dialog, carousel and lobby card show the same
        // picture.
        if (IsLocal)
            startGetAsyncLocalEventTexture(callback);
        else
            EventPictures.Download(address, callback);
    }

    /// <summary>The event's built-in content template, a frame later at the earliest; null for an event without one.</summary>
    public void getContent(Action<Func<Node>?> callback) =>
        App.Post(() => callback(EventContentTemplates.Find(EventContentTemplates.Folder + contentFileName)));
}
