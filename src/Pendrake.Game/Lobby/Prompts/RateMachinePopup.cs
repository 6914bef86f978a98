/*
 * Asks for a star rating of one machine and pays 6,000 coins whatever the rating. Opening stores
 * the machine, shows its lobby card and begins on the star page. RatingPrompt calls OnRated when
 * the stars are submitted, and that picks the next page, records the rating and pays.
 */
namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Asks the player to rate the machine just played, and pays for any answer.</summary>
public sealed partial class RateMachinePopup : RatingPrompt
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.RATE_MACHINE, Build)
    {
        destroyOnClose = true, opener = PopupOpener.Of<MachineContext>(open),
    };

    const int Reward = 6000;

    Image _smallMachine = null!;
    Image _tallMachine = null!;
    Node _coinPlosionPoint = null!;
    MachineContext _machineContext = null!;

    public static void open(MachineContext machineContext_) =>
        PopupManager.instance.openPopup<RateMachinePopup>(PopupId.RATE_MACHINE, popup =>
        {
            popup._machineContext = machineContext_;
            popup.ShowCard();
            popup.Begin();
        });

    protected override void OnRated(int rating)
    {
        var user = UserInfo.instance;
        // The review page is skipped when the player has already gone to review this version: a 5
        // then closes the popup, while a 2 still leads to the regret page. The rating and the
        // reward below follow in both cases.
        if (PageAfter(rating) == Page.Review && user.Collections.lastRatedVersion >= user.Version)
            close();
        else
            ShowPage(PageAfter(rating));

        user.machineRatingsContext.addRating(_machineContext.name);
        TopNav.Instance?.ShowCoinPlosion(_coinPlosionPoint, Reward, playSound_: true);
        user.Coins += Reward;
        EventLogger.instance.logMachineReview(_machineContext.displayName, rating, Reward);
    }

    void ShowCard()
    {
        var _currentMachine = _machineContext.size == MachineContext.LobbyCardSize.SINGLE_3Reel ? _smallMachine : _tallMachine;
        _smallMachine.Node.Active = _tallMachine.Node.Active = false;
        // The card arrives through a callback, and a null one leaves the picture already in place.
        _machineContext.getLobbyCardTexture(card => _currentMachine.Sprite = card ?? _currentMachine.Sprite);
        _currentMachine.Node.Active = true;
    }
}
