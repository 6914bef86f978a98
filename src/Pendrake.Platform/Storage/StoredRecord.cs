namespace Pendrake.Platform.Storage;

/// <summary>Keeps a record as JSON under a key of <see cref="Prefs"/>. An unreadable one is logged, and is absent.</summary>
public static class StoredRecord
{
    /// <summary>Ends the key under which the text of a record that could not be read in full is kept.</summary>
    public const string KeptSuffix = ".unreadable";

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

    /// <summary>
    /// Reads what can be read of the stored text over a record; false, with the record as it was, when that is nothing. A text
    /// that was not read in full is logged and kept under its key with <see cref="KeptSuffix"/>, for it is the only copy.
    /// </summary>
    public static bool SalvageInto(string key, object record)
    {
        var text = Prefs.GetString(key);
        if (text.Length == 0)
            return false;
        var report = Json.Salvage(text, record);
        if (report.Complete)
            return report.FieldsRead > 0;

        var kept = key + KeptSuffix;
        Prefs.SetString(kept, text);
        Log.Warning($"The stored record \"{key}\" cannot be read in full and is kept as \"{kept}\". "
            + (report.FieldsRead > 0 ? "Dropped " : "Nothing could be read, so it counts as absent: ")
            + string.Join("; ", report.Dropped));
        return report.FieldsRead > 0;
    }

    /// <summary>False when the disk refused it, and the stored record is the one saved before.</summary>
    public static bool Save(string key, object record) => Prefs.SetString(key, Json.Write(record));
}
