/*
 * Gives a new player the starting coins when collect is pressed. Opening settles the amount and
 * shows it; collecting flags the player, pays, saves, sets the bet and closes with the caller's
 * callback.
 */
namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Greets a new player with a first heap of coins.</summary>
public sealed partial class WelcomePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.WELCOME_POPUP, Build) { destroyOnClose = true };

    const ulong DefaultCredits = 1_000_000;
    const int StartingBetIndex = 3;

    Label coinText = null!;
    Button collectButton = null!;
    Action? _onClose;
    /// <summary>
    /// Kept from the opening, so the amount paid is the amount shown.
    /// </summary>
    ulong _startingCredits;

    public static void open(Action? onClose_ = null) =>
        PopupManager.instance.openPopup<WelcomePopup>(PopupId.WELCOME_POPUP, popup =>
        {
            // A configured amount of 0 falls back to the default 1,000,000.
            var configured = DownloadManager.instance.downloadContext.FTUX.starting_credits;
            (popup._onClose, popup._startingCredits) = (onClose_, configured > 0 ? configured : DefaultCredits);
            popup.coinText.Text = $"{popup._startingCredits:n0}";
            popup.show(true);
        });

    public override void close() => hideThenClose(_onClose);

    void onCollectClicked()
    {
        // Disabled first, so that a second press while the popup is closing cannot pay again.
        collectButton.Interactable = false;
        var user = UserInfo.instance;
        user.addUserFlag(UserFlags.COLLECTED_FTUE_COINS);
        user.Coins += _startingCredits;
        user.save(force: true);
        TopNav.Instance?.ShowCoinPlosion(this, _startingCredits, playSound_: true);
        SlotGame.instance.setBetIndex(StartingBetIndex, callEvent: true);
        close();
    }
}
