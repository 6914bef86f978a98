using Pendrake.Platform.Services;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>
/// A developer's key that silences the lobby's music, or brings it back, for as long as the choice is stored. The game builds
/// it only when started for development, and the lobby heeds the stored choice only then.
/// </summary>
public sealed class DebugMuteLobbyShortcut : Component
{
    public const string MuteLobbyKey = "DebugMuteLobby";

    public Key _key { get; init; } = Key.M;

    /// <summary>The store key named in the lobby's settings; the fixed <see cref="MuteLobbyKey"/> is the one used.</summary>
    public string _muteLobbyPlayerPref { get; init; } = MuteLobbyKey;

    /// <summary>Whether the lobby's music is to stay silent.</summary>
    public static bool LobbyMuted => LaunchOptions.Current.Dev && Prefs.GetInt(MuteLobbyKey) == 1;

    protected override void OnFirstFrame() => Enabled = LaunchOptions.Current.Dev;

    protected override void OnUpdate()
    {
        if (!Keyboard.WasPressed(_key) || MainGame.existing?.state != GameState.MAIN_LOBBY)
            return;
        if (Prefs.GetInt(MuteLobbyKey) == 1)
        {
            Prefs.SetInt(MuteLobbyKey, 0);
            SoundManager.existing?.playMusic("");
        }
        else
        {
            Prefs.SetInt(MuteLobbyKey, 1);
            SoundManager.existing?.stopBackgroundMusic(hard: false);
        }
    }
}
