using System.Globalization;

namespace Pendrake.Platform.Storage;

/// <summary>The key-value store in the data folder. Every change is saved at once; an unreadable number is absent.</summary>
/// <remarks>A change that the disk refuses does not throw: it returns false and is reported through the events.</remarks>
public static class Prefs
{
    static readonly WorldLocal<KeyValueStore> Store =
        new(() => World.Current.Own(new KeyValueStore(Path.Combine(App.DataFolder, KeyValueStore.FileName), Log.Warning)));

    public static IReadOnlyCollection<string> Keys => Store.Value.Keys;

    public static bool HasKey(string key) => Store.Value.Find(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Value.Find(key) ?? fallback;

    /// <summary>Why the disk refused the last change, or null when it took it.</summary>
    public static WriteRefusal? Refusal => Store.Value.Refusal;

    /// <summary>Raised once when the disk starts to refuse changes, with why and the disk's own words.</summary>
    public static event Action<WriteRefusal, string>? ChangesRefused
    {
        add => Store.Value.WritesRefused += value;
        remove => Store.Value.WritesRefused -= value;
    }

    /// <summary>False when the disk refused the change: the store then reads back what it held before.</summary>
    public static bool SetString(string key, string value) => Store.Value.Set(key, value);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static bool SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static bool SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static bool DeleteKey(string key) => Store.Value.Delete(key);

    public static bool DeleteAll() => Store.Value.DeleteAll();

    /// <summary>Saves the changes that an action makes as one: the death of the process leaves all of them or none.</summary>
    /// <returns>False when the disk refused them, and so all of them.</returns>
    public static bool Together(Action changes) => Store.Value.Together(changes);

    /// <summary>Runs the first action once the changes made so far are saved, which inside <see cref="Together"/> is at the
    /// end of the outermost batch; the second runs instead when the disk refuses that batch.</summary>
    public static void WhenSaved(Action saved, Action? refused = null) => Store.Value.WhenTaken(saved, refused);

    /// <summary>Lets the file of the store grow by at most this many bytes, to see the program on a disk that is full.</summary>
    public static void LimitGrowth(long bytes) => Store.Value.LimitGrowth(bytes);

    /// <summary>Brings the file itself up to date with every change so far, which a damaged log then cannot take back.
    /// It costs a wait for the disk, so it is kept for the moments that must not be lost.</summary>
    public static void Checkpoint() => Store.Value.Checkpoint();

    static T Get<T>(string key, T fallback) where T : struct, IParsable<T> =>
        T.TryParse(Store.Value.Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
