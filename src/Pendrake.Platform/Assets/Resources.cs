using Pendrake.Platform.Audio;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Assets;

/// <summary>The program's built-in content. For what is missing the Find forms give null and the others throw.</summary>
public static class Resources
{
    static readonly WorldLocal<FolderSource> Folder = new(() => FolderSource.Of(App.ContentFolder));

    public static FolderSource Source => Folder.Value;

    /// <summary>The picture at a path without its extension, such as "art/kit/coin".</summary>
    public static Sprite Sprite(string path) => Source.Sprite(path);

    public static Sprite? FindSprite(string path) => Source.FindSprite(path);

    /// <summary>A new clip of the sound at a path without its extension, such as "sounds/lobby/click".</summary>
    public static AudioClip Sound(string path) => Source.Sound(path);

    public static AudioClip? FindSound(string path) => Source.FindSound(path);

    /// <summary>The text of the file at a path with its extension, such as "data/packages.json".</summary>
    public static string Text(string path) => Source.Text(path);

    public static string? FindText(string path) => Source.FindText(path);

    public static byte[] Bytes(string path) => Source.Bytes(path);

    public static byte[]? FindBytes(string path) => Source.FindBytes(path);

    /// <summary>Runs <paramref name="load"/> at the start of the next frame and answers with what it gives.</summary>
    public static LoadRequest<T> LoadAsync<T>(Func<T?> load, Action<T?>? onDone = null) where T : class
    {
        var request = new LoadRequest<T>(onDone);
        App.Post(() => request.Finish(load));
        return request;
    }
}
