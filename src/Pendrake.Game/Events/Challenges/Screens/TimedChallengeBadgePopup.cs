/*
 * Shows the player's challenge records as a grid of badges. The static open asks the popup manager
 * for the popup, then sets where it was opened from, fills it with init and shows it. Items are
 * kept in a list and reused from one init to the next, with those left over hidden. On closing,
 * the popup may open the challenge list again.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>The badges of the player's challenges: the finished ones with their dates, and those still being earned.</summary>
public sealed partial class TimedChallengeBadgePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.TIMED_CHALLENGE_BADGES, Build)
    {
        opener = PopupOpener.Of(() => open(fromTimedChallengePopup: false)),
    };

    readonly List<TimedChallengeBadgeDisplayItem> _displayItems = [];
    Func<TimedChallengeBadgeDisplayItem> _displayItemPrefab = null!;
    Node _noBadges = null!;
    Node _gridRect = null!;
    bool _fromChallengePopup;

    public IReadOnlyList<TimedChallengeBadgeDisplayItem> displayItems => _displayItems;

    public static void open(bool fromTimedChallengePopup) =>
        PopupManager.instance.openPopup<TimedChallengeBadgePopup>(PopupId.TIMED_CHALLENGE_BADGES, popup =>
        {
            // Set on each open, because close reads it later to choose whether the list comes
            // back.
            popup._fromChallengePopup = fromTimedChallengePopup;
            popup.init();
            popup.show(true);
        });

    public void init()
    {
        // An unfinished record is kept only while its challenge is active. Locally saved records
        // are added unfiltered, and without a manager the list is empty.
        List<TimedChallengeProgressContext> badges = TimedChallengeManager.existing is { } manager
            ?
            [
                .. manager.progressContexts.Where(record =>
                    record.isComplete || manager.activeChallenges.Exists(challenge => challenge.Id == record.id)),
                .. manager.localSavedProgressContexts,
            ]
            : [];
        _noBadges.Active = badges.Count == 0;
        foreach (var (i, record) in badges.Index())
        {
            if (i == _displayItems.Count)
                _displayItems.Add(Template.Build(_displayItemPrefab, _gridRect));
            _displayItems[i].init(record);
            _displayItems[i].Node.Active = true;
        }
        // After 7 badges and then 4, items 4 to 6 stay in the list but are hidden.
        foreach (var spare in _displayItems.Skip(badges.Count))
            spare.Node.Active = false;
    }

    /// <summary>Opened from the list, it goes back to it, unless another popup is taking its place.</summary>
    public override void close()
    {
        // Read before hiding starts, so the callback acts on the state at the time of the call.
        var backToList = _fromChallengePopup && !isForceClosing;
        hideThenClose(() =>
        {
            if (backToList)
                TimedChallengePopup.open();
        });
    }
}
