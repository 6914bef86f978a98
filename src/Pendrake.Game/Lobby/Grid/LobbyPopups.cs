namespace Pendrake.Game.Lobby.Grid;

/// <summary>Tells the popups that the parts of the lobby make way for from those that merely lie over it.</summary>
static class LobbyPopups
{
    /// <summary>Asked when an overlay closes too: the popup that it replaced may have closed beneath it.</summary>
    public static bool NoneIsOpen => PopupManager.instance.openPopups.Count == 0;

    /// <summary>A spinner, a shade or a tool, which the wall takes no notice of.</summary>
    public static bool IsOverlay(PopupId id) => id is PopupId.LOAD or PopupId.DEBUG_PANEL or PopupId.DIMMER or PopupId.LOAD_IAP;

    public static bool LeavesLobbyInSight(PopupId id) =>
        IsOverlay(id) || id is PopupId.DOWNLOAD_PROGRESS or PopupId.SETTINGS or PopupId.SETTINGS_NEWUI;

    /// <summary>A reward, over which the lobby's own controls stay in sight.</summary>
    public static bool IsReward(PopupId id) =>
        id is PopupId.REWARDS or PopupId.DAILY_BONUS or PopupId.TIMED_CHALLENGE_REWARDS or PopupId.TOURNAMENT_REWARD
            or PopupId.PROGRESSIVE_JACKPOT_REWARD or PopupId.DAILY_BONUS_OLD;

    /// <summary>The player's record asks for the look of the newer lobby.</summary>
    public static bool UseNewUI => UserInfo.instance.GetUIElementIsOverridden(nameof(OverridableUIElement.MainLobby));
}
