/*
 * Wraps the platform's optional tracking consent service and keeps a separate copy of the status
 * in the preferences. Reading the status or asking for consent does not touch that copy, so a
 * caller that wants it kept passes it to saveStatus.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Prompts;

/// <summary>The player's consent to tracking, as the system reports it and as the game last saw it.</summary>
public static class AppTrackingTransparency
{
    public const string ATT_PLAYER_PREF_KEY = "ATT_STATUS";

    /// <summary>
    /// Statuses are stored and cast as integers 0 to 3, so reordering the members would change the
    /// meaning of saved values.
    /// </summary>
    public enum AuthorizationTrackingStatus { NOT_DETERMINED, RESTRICTED, DENIED, AUTHORIZED }

    public static AuthorizationTrackingStatus lastSavedStatus => (AuthorizationTrackingStatus)Prefs.GetInt(ATT_PLAYER_PREF_KEY);

    public static void saveStatus(AuthorizationTrackingStatus status) => Prefs.SetInt(ATT_PLAYER_PREF_KEY, (int)status);

    public static bool IsEligible()
    {
        if (ITrackingConsent.Current is not null)
            return true;
        Utils.log("AppTrackingTransparency.IsEligible() - FAILURE: Incompatible Flags (not iOS)");
        return false;
    }

    /// <summary>
    /// Without a consent service this gives 0, which is NOT_DETERMINED; IsEligible tells the two
    /// cases apart.
    /// </summary>
    public static AuthorizationTrackingStatus GetAuthorizationTrackingStatus() =>
        (AuthorizationTrackingStatus)(ITrackingConsent.Current?.Status ?? 0);

    public static void RequestAuthorizationTracking() => ITrackingConsent.Current?.Request();
}
