using System.Runtime.InteropServices;
using Pendrake.Platform.Storage;

namespace Pendrake.Platform.Services;

/// <summary>What a program may know of the machine that it runs on.</summary>
public static class DeviceInfo
{
    const string IdFileName = "device-id";
    const int LongestId = 64;

    static readonly WorldLocal<string> DeviceId = new(ReadOrMakeId);

    /// <summary>Made once for a data folder and kept in it. Never empty, and safe as a segment of an address.</summary>
    public static string Id => DeviceId.Value;

    public static string Model { get; } = $"Desktop {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static SystemLanguage Language => World.Current.FindService<SystemLanguage>() ?? SystemLanguage.English;

    /// <exception cref="UnusableFileException">The id can be neither read nor kept, as when a folder stands in its place.
    /// A new id each run would make a new player on the server each run.</exception>
    static string ReadOrMakeId()
    {
        var path = Path.Combine(App.DataFolder, IdFileName);
        try
        {
            return ReadId(path) ?? MakeId(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException(
                path, Directory.Exists(path) ? "it is a folder, not a file." : failure.Message, failure);
        }
    }

    static string? ReadId(string path)
    {
        if (!File.Exists(path))
            return null;
        var stored = File.ReadAllText(path).Trim();
        if (stored.Length is > 0 and <= LongestId
            && stored.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'))
            return stored;
        Log.Warning($"{path} holds no usable id, so a new one is made.");
        return null;
    }

    static string MakeId(string path)
    {
        // Not drawn from the world's seeds: the id is all that tells one player from another on the server.
        var id = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(App.DataFolder);
        File.WriteAllText(path + ".new", id);
        File.Move(path + ".new", path, overwrite: true);
        return id;
    }
}
