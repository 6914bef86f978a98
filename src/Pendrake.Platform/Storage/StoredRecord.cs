namespace Pendrake.Platform.Storage;

/// <summary>Keeps a record as JSON under a key of <see cref="Prefs"/>. An unreadable one is logged, and is absent.</summary>
public static class StoredRecord
{
    /// <summary>The stored record, or a new one when there is none.</summary>
    public static T Load<T>(string key) where T : class, new()
    {
        var record = new T();
        LoadInto(key, record);
        return record;
    }

    /// <summary>Reads the stored text over a record; false, with the record as it was, when there is none.</summary>
    public static bool LoadInto(string key, object record)
    {
        var text = Prefs.GetString(key);
        if (text.Length == 0)
            return false;
        if (Json.TryOverwrite(text, record, out var failure))
            return true;
        Log.Warning($"The stored record \"{key}\" cannot be read: {failure}");
        return false;
    }

    public static void Save(string key, object record) => Prefs.SetString(key, Json.Write(record));
}
