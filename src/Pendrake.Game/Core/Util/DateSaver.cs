namespace Pendrake.Game.Core.Util;

/// <summary>Time stamps in local storage, each the decimal text of its UTC ticks with its kind in the top two bits.</summary>
public static class DateSaver
{
    const long UtcBit = 1L << 62;
    const long LocalBit = long.MinValue;
    const long TicksMask = UtcBit - 1;

    public static void SaveDateToPrefs(string eventTimeToSave) => SaveNow(eventTimeToSave, LocalBit);

    public static void SaveUTCDateToPrefs(string eventTimeToSave) => SaveNow(eventTimeToSave, UtcBit);

    /// <summary>The minimum date when the key is absent or holds no date.</summary>
    public static DateTime LoadDateFromPrefs(string eventTimeToLoad)
    {
        if (!long.TryParse(Prefs.GetString(eventTimeToLoad, "none"), out var stored)
            || (stored & TicksMask) > DateTime.MaxValue.Ticks)
            return DateTime.MinValue;
        var date = new DateTime(stored & TicksMask, (stored & UtcBit) == 0 ? DateTimeKind.Unspecified : DateTimeKind.Utc);
        return (stored & LocalBit) == 0 ? date : Clock.ToLocal(date);
    }

    /// <summary>Against local time whatever the stored kind, so it suits only keys that were saved as local.</summary>
    public static TimeSpan TimeFromSavedEventToNow(string eventSaved) => Clock.Now - LoadDateFromPrefs(eventSaved);

    public static bool SavedTimeIsEmpty(string eventSaved) => LoadDateFromPrefs(eventSaved) == DateTime.MinValue;

    static void SaveNow(string key, long kindBit) => Prefs.SetString(key, (Clock.UtcNow.Ticks | kindBit).ToString());
}
