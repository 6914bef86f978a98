using System.Text;

namespace Pendrake.Game.Core.Content;

public sealed partial class CacheManager
{
    const int RandomStamps = 10000;

    readonly Dictionary<string, Sprite> decodedImages = [];

    /// <summary>The name under which an address is cached. A digest fits any file system, however long the address is.</summary>
    public static string FileNameOf(string url) => Md5.Of(Encoding.UTF8.GetBytes(url));

    /// <summary>Null when it is not cached. A missing or damaged file leaves the index, to be fetched again.</summary>
    public Sprite? getTexture(string fileName)
    {
        if (!hasFile(fileName))
            return null;
        if (decodedImages.TryGetValue(fileName, out var texture))
            return texture;

        TryDisk(() => texture = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(cacheDirectoryPath, fileName)), fileName));
        if (texture is null)
            deleteFile(fileName);
        else
            decodedImages[fileName] = texture;
        return texture;
    }

    /// <summary>Forgets the decoded picture; its file stays.</summary>
    public void releaseTexture(string fileName) => decodedImages.Remove(fileName);

    public bool saveTexture(Sprite texture, string fileName, string md5) =>
        saveData(ImageCodec.EncodePng(texture), cacheDirectoryPath, fileName, md5);

    /// <param name="texture">Null for a picture that could not be decoded, whose file is then deleted.</param>
    public Sprite? tryFixBrokenTexture(Sprite? texture, string fileName, bool returnBlankTextureOnError)
    {
        if (texture is not null)
            return texture;
        deleteFile(fileName);
        return returnBlankTextureOnError ? ImageCodec.Blank() : null;
    }

    /// <summary>A cached picture is delivered at once, and null for one that cannot be fetched.</summary>
    public void getTextureByUrl(
        string? url, Action<Sprite?> onComplete, string? fileNameOverride = null, bool useBlankTextureOnError = false)
    {
        if (string.IsNullOrEmpty(url))
        {
            onComplete(null);
            return;
        }
        var fileName = string.IsNullOrEmpty(fileNameOverride) ? FileNameOf(url) : fileNameOverride;
        if (getTexture(fileName) is { } cached)
        {
            onComplete(cached);
            return;
        }
        Download(
            url, fileName, stamp: $"{Rng.Range(0, RandomStamps)}",
            onStored: () => onComplete(tryFixBrokenTexture(getTexture(fileName), fileName, useBlankTextureOnError)),
            onFailed: _ => onComplete(null)).Send();
    }

    /// <summary>A download that fails calls nothing back.</summary>
    public void getMachineLobbyTexture(MachineContext machine, Action<Sprite?> onComplete)
    {
        var (fileName, url) = machine.LobbyCard;
        if (getTexture(fileName) is { } cached)
        {
            onComplete(cached);
            return;
        }
        Download(
            url, fileName, stamp: $"{machine.cardVersion}",
            onStored: () => onComplete(tryFixBrokenTexture(getTexture(fileName), fileName, returnBlankTextureOnError: true)),
            onFailed: null).Send();
    }
}
