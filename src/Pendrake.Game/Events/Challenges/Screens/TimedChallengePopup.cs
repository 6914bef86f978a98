/*
 * Shows the active challenges as pages to swipe through. Opening goes through show, which first
 * looks for a reward waiting to be collected, and only a popup that really opens is filled by
 * init. UpdateDisplayItems then lays out reused cards, dots and the badge count, and cards call it
 * again when their time runs out. The page the player selects becomes the manager's display
 * challenge, which is also the page shown at the next opening.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>The running challenges, one card to a page, with the way to the badges the player has earned.</summary>
public sealed partial class TimedChallengePopup : Popup
{
    internal const string NoBadgesText = "You haven't earned any badges yet..";
    internal const string BadgesEarnedFormat = "{0} Badges Earned";

    internal static readonly PopupDeclaration Declaration = new(PopupId.TIMED_CHALLENGE, Build)
    {
        openById = () => open(),
        opener = PopupOpener.Of(() => open()),
    };

    readonly List<TimedChallengeDisplayItem> _displayItems = [];
    readonly List<Node> _paginationItems = [];
    readonly List<Node> _paginationSelectItems = [];
    Func<TimedChallengeDisplayItem> _displayItemPrefab = null!;
    Node _noActiveChallenges = null!;
    Label _badgeAmountText = null!;
    internal ScrollRectSnap? _scrollRectSnap;
    Node _gridRect = null!;
    /// <summary>
    /// The challenge to scroll to at the next layout; cleared once used, so later layouts do not
    /// pull the player back to it.
    /// </summary>
    TimedChallengeContext? _forceDisplayChallenge;

    public IReadOnlyList<TimedChallengeDisplayItem> displayItems => _displayItems;

    /// <summary>
    /// Null when there is no manager; the popup then shows its empty state.
    /// </summary>
    static TimedChallengeManager? manager => TimedChallengeManager.existing;

    /// <param name="challenge">Not used: every caller passes none.</param>
    public static void open(TimedChallengeContext? challenge = null) =>
        PopupManager.instance.openPopup<TimedChallengePopup>(PopupId.TIMED_CHALLENGE, popup =>
        {
            popup.show(true);
            // Show may have gone to a waiting reward instead, and then there is nothing to fill.
            if (popup.state == PopupState.Opening)
                popup.init();
        });

    /// <summary>A level that waits for its reward is paid first: its popup comes in this one's place.</summary>
    public override void show(bool shouldShow, Action? onComplete = null)
    {
        if (shouldShow && manager?.activeChallenges.Find(challenge => challenge.progress.pendingCollect) is { } pending)
        {
            manager.collectChallengeReward(pending);
            // The manager may already have closed this popup while collecting, so it is closed
            // only if it is still the open one.
            if (PopupManager.instance.getOpenPopup<TimedChallengePopup>(PopupId.TIMED_CHALLENGE) == this)
                closeNow();
            return;
        }
        base.show(shouldShow, onComplete);
    }

    public void init()
    {
        // An empty id is skipped, and an id that is no longer active gives null, so no page is
        // forced.
        if (_forceDisplayChallenge is null && manager is { currentDisplayId.Length: > 0 } challenges)
            _forceDisplayChallenge = challenges.activeChallenges.Find(challenge => challenge.Id == challenges.currentDisplayId);
        updateDisplayItems();
    }

    /// <summary>Lays the cards out again for the challenges that run now.</summary>
    public void updateDisplayItems()
    {
        // Must come before the copy, so that the cards are laid out from the checked list.
        manager?.checkActiveChallenges(false);
        // A copy, as a card's countdown may rebuild the list.
        List<TimedChallengeContext> active = [.. manager?.activeChallenges ?? []];
        _noActiveChallenges.Active = active.Count == 0;
        var earned = manager?.earnedBadgeCount ?? 0;
        _badgeAmountText.Text = earned <= 0 ? NoBadgesText : string.Format(BadgesEarnedFormat, earned);
        foreach (var (i, challenge) in active.Index())
        {
            if (i == _displayItems.Count)
                _displayItems.Add(Template.Build(_displayItemPrefab, _gridRect));
            _displayItems[i].init(challenge);
            _displayItems[i].Node.Active = true;
        }
        // After five challenges and then three, cards 3 and 4 are hidden and kept for reuse.
        foreach (var spare in _displayItems.Skip(active.Count))
            spare.Node.Active = false;
        foreach (var (k, dot) in _paginationItems.Index())
            dot.Active = k < active.Count;
        // The snap learns the page count before it is asked to scroll to one of them.
        if (active.Count > 0)
            _scrollRectSnap?.init(active.Count, force: true);
        // A forced challenge that is not in the list is kept for a later layout, as IndexOf gives
        // -1.
        if (_forceDisplayChallenge is { } forced && active.IndexOf(forced) is var index and >= 0)
        {
            _scrollRectSnap?.scrollToIndex(index, instant: true);
            SelectDot(index);
            manager?.setCurrentDisplayChallenge(forced.Id);
            _forceDisplayChallenge = null;
        }
    }

    public void onBadgeButtonClick() => TimedChallengeBadgePopup.open(fromTimedChallengePopup: true);

    public override void close() => hideThenClose();

    protected override void OnCreated() => _scrollRectSnap?.IndexSelectedEvent.Subscribe(this, OnPageSelected);

    void OnPageSelected(int index)
    {
        // Active cards always come first in the list, so their count is the upper bound and hidden
        // spares cannot be selected.
        if (index < 0 || index >= _displayItems.Count(item => item.Node.Active))
            return;
        manager?.setCurrentDisplayChallenge(_displayItems[index].challenge!.Id);
        SelectDot(index);
    }

    void SelectDot(int index)
    {
        // Sets each marker, so the one lit before goes out; an index past the last dot lights
        // none.
        foreach (var (k, marker) in _paginationSelectItems.Index())
            marker.Active = k == index;
    }
}
