/*
 * Hands out an event's pictures through callbacks, loading them with EventPictures and keeping
 * them in this payload object, so that a repeated request can be answered inside the call.
 */
namespace Pendrake.Game.Events.Model.Payloads;

public partial class EventBasePayloadContext
{
    /// <summary>
    /// Keyed by address or by built-in name. A null result is filed too, and is then answered
    /// without another load.
    /// </summary>
    readonly Dictionary<string, Sprite?> sprites = [];
    Sprite? tabSprite;

    public string localSpritePath(string name) => EventPictures.PathOf(name);

    public void getEventTabTexture(Action<Sprite?> callback) => EventPictures.Download(eventTabIconUrl, callback);

    public void getEventTabSprite(Action<Sprite?>? callback)
    {
        if (tabSprite is not null)
            callback?.Invoke(tabSprite);
        else
            getEventTabTexture(Keep);

        void Keep(Sprite? texture)
        {
            tabSprite = Utils.spriteFromTexture(texture);
            callback?.Invoke(tabSprite);
        }
    }

    /// <summary>The picture at an address or, when that is empty, the built-in one of the name.</summary>
    public void getSprite(string iconUrl, string name, Action<Sprite?> callback)
    {
        // A sprite already filed under the name also answers a request with a new address, without
        // a download.
        if (sprites.TryGetValue(iconUrl, out var known) || sprites.TryGetValue(name, out known))
            callback(known);
        else if (iconUrl.Length == 0)
            EventPictures.LoadBuiltIn(name, sprite => callback(sprites[name] = sprite));
        else
            EventPictures.Download(iconUrl, texture => callback(sprites[iconUrl] = Utils.spriteFromTexture(texture)));
    }
}
