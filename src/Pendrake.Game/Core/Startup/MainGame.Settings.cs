/*
 * Keeps the settings in a stored record; loadSettings puts the stored object in place of the
 * default one and applies its frame rate.
 */
namespace Pendrake.Game.Core.Startup;

public sealed partial class MainGame
{
    const string SettingsKey = "Settings";

    public SettingsContext settingsContext { get; private set; } = new();

    public void saveSettings() => StoredRecord.Save(SettingsKey, settingsContext);

    void loadSettings()
    {
        settingsContext = StoredRecord.Load<SettingsContext>(SettingsKey);
        settingsContext.applyFrameRate();
    }
}
