/*
 * Holds the player's settings and passes each property change through Change, which stores the
 * value, saves and then tells the listeners. The frame rate takes one more step, because the
 * running game must be given the new rate as well.
 */
namespace Pendrake.Game.Lobby.Settings;

/// <summary>The player's settings; every change is stored and announced.</summary>
public sealed class SettingsContext
{
    public const int FullFrameRate = 60;

    /// <summary>The stored frame rate that stands for the battery saver.</summary>
    public const int BatterySaver = -1;

    const int BatterySaverFrameRate = 30;

    [Stored] bool _sfx = true;
    [Stored] GameSpeeds _gameSpeed;
    [Stored] bool _autoZoom;
    [Stored] bool _animations = true;
    [Stored] int _fps = FullFrameRate;
    [Stored] string _defaultVoice = "";

    /// <summary>
    /// NORMAL comes first and is therefore what _gameSpeed holds until another value is set or
    /// loaded.
    /// </summary>
    public enum GameSpeeds { NORMAL, SLOW, FAST }

    public enum Setting { SFX, SPEED, CALLER, AUTO_ZOOM, ANIMATIONS, FPS, DEFAULT_VOICE }

    public delegate void OnSettingsChanged(Setting setting);

    public Signal<OnSettingsChanged> SettingsChangedEvent => settingsChangedEvent.Signal;
    readonly SignalSource<OnSettingsChanged> settingsChangedEvent = new();

    /// <summary>All sound, the music included.</summary>
    public bool sfx { get => _sfx; set => Change(ref _sfx, value, Setting.SFX); }

    public GameSpeeds gameSpeed { get => _gameSpeed; set => Change(ref _gameSpeed, value, Setting.SPEED, "game_speed"); }
    public bool autoZoom { get => _autoZoom; set => Change(ref _autoZoom, value, Setting.AUTO_ZOOM, "auto_zoom"); }
    public bool animations { get => _animations; set => Change(ref _animations, value, Setting.ANIMATIONS); }
    public string defaultVoice { get => _defaultVoice; set => Change(ref _defaultVoice, value, Setting.DEFAULT_VOICE); }

    public int frameRate
    {
        get => _fps;
        set
        {
            Change(ref _fps, value, Setting.FPS);
            applyFrameRate();
        }
    }

    /// <summary>
    /// Any stored rate other than the battery saver's -1 turns into -1, and -1 goes back to 60.
    /// </summary>
    public void toggleFPS() => frameRate = _fps == BatterySaver ? FullFrameRate : BatterySaver;

    /// <summary>
    /// The stored -1 is a marker and not a rate, so zero and below become 30 here, while a stored
    /// 60 is used as it is.
    /// </summary>
    public void applyFrameRate() => App.TargetFrameRate = _fps > 0 ? _fps : BatterySaverFrameRate;

    /// <summary>
    /// Does not compare old and new, so setting the same value again also saves and announces. The
    /// field is written first, so that the save and the listeners find the new value. A setting
    /// with a userProperty is also reported to analytics as text, such as "FAST" for the speed.
    /// </summary>
    void Change<T>(ref T field, T value, Setting setting, string? userProperty = null)
    {
        field = value;
        if (userProperty is not null)
            AnalyticsManager.existing?.SetUserProperty(userProperty, $"{value}");
        MainGame.instance.saveSettings();
        settingsChangedEvent.Listeners?.Invoke(setting);
    }
}
