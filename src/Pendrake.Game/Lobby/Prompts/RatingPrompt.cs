using Pendrake.Game.Lobby.Support;

namespace Pendrake.Game.Lobby.Prompts;

/// <summary>What the two rating popups share: the stars, then a page for a good rating or one for a poor one.</summary>
public abstract partial class RatingPrompt : Popup
{
    const int LowestGoodRating = 4;
    const float DoubleClickSeconds = 0.35f;

    Node[] _pages = [];

    protected enum Page { Stars, Review, Regret }

    protected RatingPanel _ratingPanel { get; private set; } = null!;

    public override void close() => hideThenClose();

    protected static Page PageAfter(int rating) => rating >= LowestGoodRating ? Page.Review : Page.Regret;

    /// <summary>The submit button goes away with its page, so this is called once for an opening.</summary>
    protected abstract void OnRated(int rating);

    protected virtual void onCloseClicked() => close();

    protected virtual void onReviewClicked()
    {
        close();
        MainLobby.existing?.refreshLobby();
        AppStoreManager.instance.RequestAppReview();
    }

    /// <summary>Straight to the message page when support already has the player's address.</summary>
    protected void onContactClicked() => SupportCenterPopup.open(
        UserInfo.instance.Email.Length > 0 ? SupportCenterPopup.SupportPage.SUPPORT_MESSAGE : SupportCenterPopup.SupportPage.HOME);

    protected void Begin()
    {
        _ratingPanel.Init();
        ShowPage(Page.Stars);
        show(true);
    }

    protected void ShowPage(Page shown)
    {
        foreach (var (index, page) in _pages.Index())
            page.Active = index == (int)shown;
    }

    void onSubmitClicked()
    {
        if (_ratingPanel.selectedRating == 0)
            return;
        // The next page has its button in the same place, where a double click would open the browser.
        canvasGroup.Interactable = false;
        Utils.setTimeout(this, DoubleClickSeconds, () => canvasGroup.Interactable = !isClosing);
        OnRated(_ratingPanel.selectedRating);
    }
}
