using System.Globalization;

namespace Pendrake.Platform.Storage;

/// <summary>The key-value store in the data folder. Every change is saved at once; an unreadable number is absent.</summary>
public static class Prefs
{
    static readonly WorldLocal<KeyValueStore> Store =
        new(() => World.Current.Own(new KeyValueStore(Path.Combine(App.DataFolder, KeyValueStore.FileName), Log.Warning)));

    public static IReadOnlyCollection<string> Keys => Store.Value.Keys;

    public static bool HasKey(string key) => Store.Value.Find(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Value.Find(key) ?? fallback;

    public static void SetString(string key, string value) => Store.Value.Set(key, value);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Store.Value.Delete(key);

    public static void DeleteAll() => Store.Value.DeleteAll();

    /// <summary>Saves the changes that an action makes as one: the death of the process leaves all of them or none.</summary>
    public static void Together(Action changes) => Store.Value.Together(changes);

    /// <summary>Brings the file itself up to date with every change so far, which a damaged log then cannot take back.
    /// It costs a wait for the disk, so it is kept for the moments that must not be lost.</summary>
    public static void Checkpoint() => Store.Value.Checkpoint();

    static T Get<T>(string key, T fallback) where T : struct, IParsable<T> =>
        T.TryParse(Store.Value.Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
