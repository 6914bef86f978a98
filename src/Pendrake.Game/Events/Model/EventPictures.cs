namespace Pendrake.Game.Events.Model;

/// <summary>The two sources of an event's pictures. Each answers with null when it has none.</summary>
static class EventPictures
{
    public static string PathOf(string name) => $"Events/{name}";

    public static void LoadBuiltIn(string name, Action<Sprite?>? callback) =>
        Resources.LoadAsync(() => FileNames.IsPlain(name) ? Resources.FindSprite($"art/{PathOf(name)}") : null, callback);

    public static void Download(string address, Action<Sprite?>? callback) =>
        CacheManager.instance.getTextureByUrl(address, texture => callback?.Invoke(texture), useBlankTextureOnError: true);
}
