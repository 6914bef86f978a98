using System.Globalization;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>
/// The game-data page of the panel: the player's experience figures, and the server's version check asked again as if the
/// game had another version, whose configuration then stands for the rest of the run.
/// </summary>
public sealed partial class DebugGameDataController : Component
{
    public TextField gameVersionInput { get; private set; } = null!;
    public Label _currentExperience { get; private set; } = null!;
    public Label _experienceToNextLevel { get; private set; } = null!;

    /// <summary>What the last version check from this page answered, for the developer who asked.</summary>
    public Label _versionReply { get; private set; } = null!;

    public void UpdateExperienceLabels()
    {
        var player = UserInfo.instance;
        _currentExperience.Text = player.Experience.ToString(CultureInfo.InvariantCulture);
        _experienceToNextLevel.Text = player.requiredXp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Asks for the configuration of the typed version. As at start-up, only a reply that says the configuration changed
    /// replaces it: a reply without one would otherwise empty the catalogue and delete every downloaded machine.
    /// </summary>
    public void setGameVersion()
    {
        if (!int.TryParse(gameVersionInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
            return;
        var server = CorvalenWebServices.instance;
        server.ApplicationVersion = version;
        _versionReply.Text = $"Asking for version {version}...";
        var asked = server.checkVersion(reply =>
        {
            if (reply.jsonAction == JsonVersionCheckAction.UPDATE_NEEDED)
                DownloadManager.instance.downloadContext.updateDownloadableContent(reply.json_config, reply.md5,
                    () => TakeContent($"Version {version}: configuration taken, {{0}} machines."));
            else
                TakeContent($"Version {version}: the configuration is as it was.");
        }, (_, _, _) => Answer($"Version {version}: the version check failed."));
        if (asked is null)
            Answer("There is no device id to ask with.");
    }

    /// <summary>Fills the catalogue from the stored configuration and lays out the lobby again, as start-up does.</summary>
    void TakeContent(string answer)
    {
        var downloads = DownloadManager.instance;
        downloads.addDownloadedContent();
        MainLobby.existing?.init();
        Answer(string.Format(CultureInfo.InvariantCulture, answer, downloads.machines.Count));
    }

    void Answer(string text)
    {
        if (this.Exists())
            _versionReply.Text = text;
    }
}
