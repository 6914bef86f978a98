namespace Pendrake.Game.Lobby.Settings;

/// <summary>What the game speeds come to in seconds.</summary>
public static class SettingsContextExtensions
{
    public static float getDelay(this SettingsContext.GameSpeeds speed) =>
        speed == SettingsContext.GameSpeeds.NORMAL ? 0.2f : 0.1f;
}
