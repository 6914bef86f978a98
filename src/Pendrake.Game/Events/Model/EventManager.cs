namespace Pendrake.Game.Events.Model;

/// <summary>The registry of live events: it says which of them run for this player, and acts on a click on one's card.</summary>
public sealed partial class EventManager : Singleton<EventManager>
{
    readonly EventSchedule schedule = EventSchedule.Load();
    EventContext? chosenSale;

    public Signal<Action> SalesContextChangedEvent => salesContextChangedEvent.Signal;
    readonly SignalSource salesContextChangedEvent = new();
    public Signal<Action<EventType>> EventProgressUpdatedEvent => eventProgressUpdatedEvent.Signal;
    readonly SignalSource<Action<EventType>> eventProgressUpdatedEvent = new();
    public Signal<Action<EventType>> EventFinishedEvent => eventFinishedEvent.Signal;
    readonly SignalSource<Action<EventType>> eventFinishedEvent = new();

    public EventContextDictionary events { get; set; } = [];
    public bool useAssetBundles => true;

    public EventContext? currentPickBonusContext => getActiveEvent(EventType.PickBonus);
    public EventContext? currentThreeItemStoreContext => getActiveEvent(EventType.ThreeItemStore);
    public EventContext? currentFeaturedMachineContext => getActiveEvent(EventType.Location);
    public List<EventContext> allFeaturedMachineContexts => Active(EventType.Location, EventType.UnlockedMachine);
    public List<EventContext> activeContentEvents => Active(EventType.RazaVivUzoraru, EventType.RorurIvezud);

    // These three are null, never empty, when nothing is active.
    public EventContext[]? currentThemeContexts => ActiveOrNull(EventType.Theme);
    public EventContext[]? currentUIOverrideContexts => ActiveOrNull(EventType.UIOverride);
    public EventContext[]? currentGenericContexts => ActiveOrNull(EventType.Generic);

    /// <summary>The first of the best active sales. A read raises <see cref="SalesContextChangedEvent"/> on a change.</summary>
    public EventContext? currentSaleContext
    {
        get
        {
            // A sale whose payload cannot be read offers nothing, so it is passed over.
            var best = Active(EventType.Sales)
                .Where(sale => sale.saleEventContext is not null)
                .MaxBy(sale => sale.saleEventContext!.saleScalePercentage);
            if (best != chosenSale)
            {
                chosenSale = best;
                salesContextChangedEvent.Raise();
            }
            return chosenSale;
        }
    }

    public float saleBonusMultiplier() => currentSaleContext?.saleEventContext?.saleScalePercentage ?? 0;

    public EventContext? getActiveEvent(EventType type) =>
        events.Find(entry => entry.Type == type && entry.anyConditionsActiveAndMet);

    /// <summary>In spite of its name, true also for an event that is not active.</summary>
    public bool hasActiveEvent(EventType type) => getEventOfType(type) is not null;

    public EventContext? getEventOfType(EventType type) => events.Find(entry => entry.Type == type);

    /// <summary>An event that already has the name stays.</summary>
    public void addEvent(EventContext eventToAdd) => events.TryAdd(eventToAdd.Name, eventToAdd);

    public void removeEvent(EventContext eventToRemove) => events.Remove(eventToRemove.Name);

    public void notifyEventProgressUpdated(EventType type) => eventProgressUpdatedEvent.Listeners?.Invoke(type);

    public void notifyEventFinish(EventType type) => eventFinishedEvent.Listeners?.Invoke(type);

    protected override void OnCreated()
    {
        Predecessor?.Node.Destroy();
        Node.KeepAcrossScenes();
        eventSaveContext.load();
        foreach (var standing in schedule.standing)
            addEvent(standing.Schedule());
        foreach (var running in schedule.running)
            addEvent(running.Schedule());
    }

    List<EventContext> Active(params EventType[] types) =>
        events.FindAll(entry => types.Contains(entry.Type) && entry.anyConditionsActiveAndMet);

    EventContext[]? ActiveOrNull(EventType type) => Active(type) is { Count: > 0 } active ? [.. active] : null;
}
