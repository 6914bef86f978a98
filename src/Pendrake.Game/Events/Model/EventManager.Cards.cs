/*
 * Chooses which events get a card in the lobby and the carousel, and in what order. The lobby list
 * only filters the registry, while the carousel list is filtered, reconciled with the game's own
 * cards, reordered and then pruned. Whether one of those cards shows depends on player state, and
 * the same answer decides both its place in the registry and its place in the list.
 */
namespace Pendrake.Game.Events.Model;

public sealed partial class EventManager
{
    const string AmazingDealExperiment = "amazing_deal_experiment";

    string _experimentResults = "";

    public EventContext WatchVideoEventContext => schedule.watchVideoCard;
    public EventContext AmazingDealEventContext => schedule.amazingDealCard;
    public EventContext NewcomerEventContext => schedule.newcomerCard;

    /// <summary>A featured machine has its card also while it is locked, and a jackpot needs no picture.</summary>
    public List<EventContext> activeLobbyCardEvents => events.FindAll(entry =>
        (entry.anyConditionsActiveAndMet || (entry.Type == EventType.Location && entry.anyConditionsActiveIgnoreLock))
        && (entry.LobbyImageUrl.Length > 0 || entry.Type == EventType.ProgressiveJackpot)
        && !IsSettingsOnly(entry));

    /// <summary>Reading it also puts the game's own three cards into the registry, or takes them out.</summary>
    public List<EventContext> activeCarouselEvents
    {
        get
        {
            // This list is taken before the registry changes below, so it can still hold a card
            // that is about to leave or lack one that is about to enter.
            var cards = events.FindAll(entry => entry.anyConditionsActiveAndMet && HasCarouselCard(entry));
            HandleLocallyDefinedCarouselCards(cards);

            EventContext?[] leaders =
                [WatchVideoEventContext, AmazingDealEventContext, NewcomerEventContext, currentThreeItemStoreContext];
            // Each leader goes in front of the one before it, so the last in the array ends up
            // first: A, WatchVideo, ThreeItemStore becomes WatchVideo, A, ThreeItemStore and then
            // ThreeItemStore, WatchVideo, A.
            foreach (var leader in leaders)
                MoveToFront(cards, leader);

            // A rating given to an older version does not count, so the card can return after an
            // update.
            if (Player.Collections.lastRatedVersion >= Player.Version)
                cards.RemoveAll(card => card.Type == EventType.RateApp);
            // Runs after the rating card is dropped, so that a downloaded one cannot push out the
            // local generic cards and leave the carousel empty.
            if (cards.Exists(card => !card.IsLocal))
                cards.RemoveAll(card => card is { IsLocal: true, Type: EventType.Generic });
            return cards;
        }
    }

    static UserInfo Player => UserInfo.instance;

    static bool ShowsWatchVideo =>
        Player.watchToEarnReady && Player.Level >= VideoParameterSettings.instance.RewardedVideoLevelLock;

    static bool ShowsNewcomer => PopupService.instance.ExperimentPopUpElgible(PopupId.FIRST_TIME_PURCHASE) && !Player.isPurchaser;

    bool ShowsAmazingDeal =>
        IAPManager.instance.amazingDealTemplateUsed
        && ExperimentManager.instance.GetExperimentValue(AmazingDealExperiment, ref _experimentResults)
        && Player.PlayerIsNotANewcomer
        && getActiveEvent(EventType.AmazingDeal) is not null
        && Player.isPurchaser;

    public void HandleLocallyDefinedCarouselCards(List<EventContext> list)
    {
        Place(WatchVideoEventContext, Register(WatchVideoEventContext, ShowsWatchVideo));
        Place(AmazingDealEventContext, HandleAmazingDealCarouselCard());
        Place(NewcomerEventContext, Register(NewcomerEventContext, ShowsNewcomer));

        void Place(EventContext card, bool shown)
        {
            if (!shown)
                list.Remove(card);
            else if (!list.Contains(card))
                list.Add(card);
        }
    }

    /// <returns>Whether the card is shown.</returns>
    public bool HandleAmazingDealCarouselCard() => Register(AmazingDealEventContext, ShowsAmazingDeal);

    /// <summary>
    /// Being local is tested first, which lets a local generic event through although it is
    /// settings-only. A purchaser's three-item store needs no picture; for other players it needs
    /// an ImageUrl.
    /// </summary>
    static bool HasCarouselCard(EventContext entry) =>
        entry.IsLocal
        || (entry.Type == EventType.ThreeItemStore && Player.isPurchaser)
        || (entry.ImageUrl.Length > 0 && !IsSettingsOnly(entry));

    static void MoveToFront(List<EventContext> cards, EventContext? leader)
    {
        // Index 0 is already in front and -1 is absent, so neither moves.
        if (cards.FindIndex(card => card.Name == leader?.Name) is > 0 and var index)
        {
            cards.Insert(0, cards[index]);
            // The insertion shifted the old copy one place to the right.
            cards.RemoveAt(index + 1);
        }
    }

    bool Register(EventContext card, bool shown)
    {
        if (shown)
            addEvent(card);
        else
            removeEvent(card);
        return shown;
    }

    static bool IsSettingsOnly(EventContext entry) => entry.Type is EventType.Generic or EventType.Theme or EventType.UIOverride;
}
