namespace Pendrake.Game.Events.Hub;

// PLACEHOLDER SURFACE: the hub's builder replaces every body below; nothing may land while this line is here.
public sealed partial class EventPopup : Popup
{
    public static void open(EventContext? eventContext, bool showGameplay, Action<EventPopup>? onOpen) =>
        throw new NotImplementedException();

    public void toggleHeaderAndColumn(bool enabled) => throw new NotImplementedException();

    public void SetDimmerClosedState(bool enabled) => throw new NotImplementedException();

    public void setClosedButtonInteractable(bool interactable) => throw new NotImplementedException();

    public void updateTabIndicators() => throw new NotImplementedException();

    public bool closingAfterSeeingIntro(EventContent content) => throw new NotImplementedException();

    public EventContent? currentContentObject => throw new NotImplementedException();

    public T? getCurrentEventContent<T>() where T : EventContent => throw new NotImplementedException();
}
