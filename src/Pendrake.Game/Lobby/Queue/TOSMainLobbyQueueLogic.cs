namespace Pendrake.Game.Lobby.Queue;

/// <summary>The lobby's rule for the terms, which are agreed to again every six months.</summary>
public sealed class TOSMainLobbyQueueLogic : IPopupQueueRegisterable
{
    public const int MONTHS_TO_SHOW_AGAIN = 6;

    public PopupId PopupName => PopupId.TOS;

    public static bool TOSTimeHasPassed() =>
        UserInfo.instance.Collections.LastAgreementAcceptedDate is not { } agreed
        || agreed.Date.AddMonths(MONTHS_TO_SHOW_AGAIN) < Clock.Today;

    public static void ResetTOSAgreement()
    {
        var collections = UserInfo.instance.Collections;
        collections.acceptedPrivacyPolicy = collections.acceptedTOS = false;
        collections.LastAgreementAcceptedDate = null;
        UserInfo.instance.save(force: true);
    }

    public void RequestRegistration(PopupQueue queue)
    {
        if (TOSTimeHasPassed())
            ResetTOSAgreement();
        if (UserInfo.instance.shouldShowTOS)
            queue.RegisterPopup(PopupName);
    }

    /// <summary>Asks for nothing: the steps after the login have already shown the terms if they were due.</summary>
    public void RequestOnEachLobbyStart(PopupQueue queue) { }

    public object? ReadyPopup()
    {
        MainLobby.existing?.show(false, MainLobby.SceneFadeSeconds);
        return null;
    }
}
