namespace Pendrake.Game.Lobby.Settings;

/// <summary>Writes the game's version into a label.</summary>
public sealed class VersionDisplayLabel(Label SupportLabel) : Component
{
    protected override void OnFirstFrame() => SupportLabel.Text = "V" + AppInfo.Version;
}
