using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model.Progress;

namespace Pendrake.Game.Events.Model;

/// <summary>The root of a content event's screens, which the event hub loads and hands the event to.</summary>
public class EventContent : Component
{
    public enum ContentState { NONE = -1, PLAYING }

    public enum InitState { NONE = -1, INTRO, GAMEPLAY }

    protected EventPopup? _eventPopup;
    protected EventContext? _eventContext;
    protected Condition? _activeEventCondition;
    ContentState _contentState = ContentState.NONE;

    /// <summary>What the template hands the content: its two views and its sounds.</summary>
    public EventDependencyData? _dependencyData { get; set; }

    public ContentState contentState => _contentState;
    public EventContext? eventContext => _eventContext;
    public MachineAudioComponent? AudioComponent => _dependencyData?.AudioComponent;

    /// <summary>Keeps the event and the hub; the first showing of a run marks the event opened and tells telemetry.</summary>
    public virtual void init(EventContext eventContext, EventPopup eventPopup, InitState initState)
    {
        (_eventContext, _eventPopup) = (eventContext, eventPopup);
        _activeEventCondition = eventContext.activeCondition;
        var payload = eventContext.getPayload<EventBasePayloadContext>();
        if (eventContext.getProgress<EventProgressContext>() is not { } progress || progress.hasOpenedEvent(payload))
            return;
        progress.markOpened(payload);
        eventContext.saveProgress();
        if (payload is not null)
            EventLogger.existing?.logEventFirstOpen(payload);
    }

    public virtual void switchContentState(ContentState newState)
    {
        if (_contentState != newState)
            _contentState = newState;
    }

    public virtual void onAbandonWhilePlaying() { }

    public virtual void onAchievementCollectionReturn() { }

    public virtual void onEventTabReclicked() { }

    public virtual void onOpenGameplay(EventContext eventContext, EventPopup eventPopup) { }

    /// <summary>Whether closing the hub should bring the content back to its intro instead.</summary>
    public virtual bool onClosingAfterIntro() => false;
}

/// <summary>The views and sounds of a content's template.</summary>
public class EventDependencyData(Node? _gameContainer, Node? _introContainer, MachineAudioComponent? _audioComponent) : Component
{
    public Node? GameContainer => _gameContainer;
    public Node? IntroContainer => _introContainer;
    public MachineAudioComponent? AudioComponent => _audioComponent;
}

/// <summary>What a content event's downloaded bundle holds, read by the content's loader.</summary>
public abstract class EventDependencies
{
    /// <summary>Builds the scene object that the loader places under itself.</summary>
    public abstract Func<Node> sceneObject { get; }
}
