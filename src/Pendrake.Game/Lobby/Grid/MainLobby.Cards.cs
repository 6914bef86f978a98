/*
 * Fills the lobby wall with placeholders for the current filter. init places the entries in order
 * through Place and NextLoader, resets the placeholders left over, and then has the grid lay out
 * the active ones. The placed counter is shared by these steps: it is the next free index and, at
 * the end, the number in use. Machines with a fresh promotion are gathered on the way, so that the
 * wall can scroll to the first and play their effects.
 */
namespace Pendrake.Game.Lobby.Grid;

public sealed partial class MainLobby
{
    public const float PromoScrollSeconds = 1.5f;
    public const float PromoScrollDelay = 0.5f;

    /// <summary>The one-line machines of earlier releases, which an old stored catalogue may still list.</summary>
    static readonly string[] RetiredMachines = ["BrassBell", "CopperBars", "LemonLane", "PennyPlum", "SilverSeven", "TinStar"];

    /// <summary>
    /// Grows to the largest wall built so far; entries from index placed onwards are spare.
    /// </summary>
    readonly List<LobbyCardLoader> _lobbyCardLoaders = [];
    readonly List<LobbyCardLoader> _activeLobbyCardLoaders = [];
    readonly List<LobbyCardLoader> promoLoaders = [];
    ObjectPool _machineCardPool = null!;
    Node _noFavoritesRect = null!;
    Node _rightScreenAnchorPosition = null!;
    int placed;

    /// <summary>The placeholders that hold a card.</summary>
    public List<LobbyCardLoader> activeLobbyCardLoaders => _activeLobbyCardLoaders;

    /// <summary>A placeholder has bound a card since the unlock check last looked.</summary>
    public bool LobbyCardsChanged { get; set; }

    static UserInfo Player => UserInfo.instance;
    static MachineContextDictionary Catalogue => DownloadManager.instance.machines;

    /// <summary>Rebuilds the wall for the current filter.</summary>
    public void init()
    {
        _noFavoritesRect.Active = false;
        promoLoaders.Clear();
        placed = 0;
        if (CurrentFilter == FilterType.NONE)
            initEventCards();
        filterChangedEvent.Listeners?.Invoke(CurrentFilter);

        if (CurrentFilter == FilterType.VIP)
            PlaceAll(Catalogue.Values.Where(machine => machine.tierUnlock != VIPTier.NONE));
        else if (CurrentFilter == FilterType.FAVORITES)
            initFavoriteCards();
        else
            initMachineCards();

        // With 40 placeholders and 12 placed, the last 28 are reset. This must come before
        // applyPositions, which lays out whatever is still active.
        foreach (var surplus in _lobbyCardLoaders.Skip(placed))
            surplus.reset();
        lobbyCardGrid.announcesMore = CurrentFilter != FilterType.FAVORITES;
        lobbyCardGrid.applyPositions();

        // The copy is needed because the callback comes after the scroll, and another init may
        // have cleared promoLoaders by then. An empty list does not match the pattern, so nothing
        // scrolls.
        if (promoLoaders.ToList() is [var first, ..] promos)
            scrollToMachine(first, PromoScrollSeconds, PromoScrollDelay, _ => promos.ForEach(loader => loader.playPromoEffect()));
        checkForUnlock();
    }

    public void updateActiveLoaders(LobbyCardLoader loader, bool isActive)
    {
        // Removing first keeps a loader from being listed twice when it is reported active again.
        _activeLobbyCardLoaders.Remove(loader);
        if (isActive)
            _activeLobbyCardLoaders.Add(loader);
    }

    void initFavoriteCards()
    {
        // A starred name missing from the catalogue gives null, which OfType drops, so an old
        // favourite leaves no gap.
        PlaceAll(Player.machineFavoritesContext.favorites
            .Select(name => Catalogue.GetValueOrDefault(name))
            .OfType<MachineContext>()
            .Where(machine => machine.expiringContent.isActiveNow));
        _noFavoritesRect.Active = placed == 0;
        CentreNoFavorites();
    }

    void CentreNoFavorites()
    {
        if (LobbyCarousel.existing is not { } carousel)
            return;
        // Halfway between the carousel's right edge anchor and the screen's; only X is changed.
        // Without a carousel the notice stays where it is.
        var middle = (carousel.rightAnchorPosition.WorldPosition + _rightScreenAnchorPosition.WorldPosition) / 2;
        _noFavoritesRect.WorldPosition = _noFavoritesRect.WorldPosition with { X = middle.X };
    }

    void initMachineCards()
    {
        // Removes them from the shared catalogue itself, so later lookups and filters miss them as
        // well.
        foreach (var name in RetiredMachines)
            Catalogue.Remove(name);
        Player.LocalAllUnlockedMachines = Player.machinesUnlockedLocallyContext.LocallyUnlockedMachines;
        Player.removeExpiredTemporaryMachines();
        Player.cleanUpTemporaryMachines();

        var allUnlocked = Player.allMachinesUnlockedAndLocalMachinesAdded();
        var unlocks = allUnlocked ? Player.LocalAllUnlockedMachines : Player.Collections.temporaryUnlockedMachineContexts;
        foreach (var unlock in unlocks)
        {
            // Unlocks with prioritySort go ahead of the catalogue's own order; names that the
            // catalogue lacks are skipped.
            if (unlock.prioritySort && Catalogue.TryGetValue(unlock.name, out var machine))
                Place(machine, unlock);
        }

        var fullUnlock = allUnlocked ? EventManager.instance.getActiveEvent(EventType.FullGameUnlock)?.activeCondition : null;
        foreach (var machine in Catalogue.Values)
        {
            // Permanent machines pass whatever their dates; only temporary content outside its
            // active time is left out.
            if (machine.expiringContent is { isTemporaryContent: true, isActiveNow: false })
                continue;
            var temporary = Player.isTemporaryUnlockedMachine(machine.name);
            var local = Player.isTemporaryLocalUnlockedMachine(machine.name);
            if (fullUnlock is not null)
                local?.expirationTime = fullUnlock.EndUtc;
            // Only an unlock without prioritySort is passed on as a promotion, and a temporary one
            // wins over a local one. If neither qualifies, the machine is placed with none.
            Place(machine, temporary is { prioritySort: false } ? temporary : local is { prioritySort: false } ? local : null);
        }
    }

    void PlaceAll(IEnumerable<MachineContext> machines)
    {
        foreach (var machine in machines)
            Place(machine, promo: null);
    }

    void Place(MachineContext machine, TemporaryUnlockedMachineContext? promo)
    {
        // Read before NextLoader advances the counter: with placed at 5, the machine gets index 5
        // and loader 5, and placed becomes 6.
        machine.currentLobbyCardIndex = placed;
        var loader = NextLoader();
        loader.init(machine, lobbyScrollRect, _machineCardPool);
        if (promo is not { shouldAnimate: true })
            return;
        // Cleared at once so that the next rebuild does not promote the same unlock again.
        promo.shouldAnimate = false;
        promoLoaders.Add(loader);
    }

    LobbyCardLoader NextLoader()
    {
        // Builds a placeholder only when all existing ones are taken, so switching filters reuses
        // them.
        if (placed == _lobbyCardLoaders.Count)
            _lobbyCardLoaders.Add(Template.Build(LobbyCardLoader.Build, lobbyCardGrid));
        return _lobbyCardLoaders[placed++];
    }
}
