namespace Pendrake.Game.Lobby.Grid.Carousel;

/// <summary>One page of the carousel: an event's picture and, for a featured machine, that machine's art.</summary>
public class CarouselCard(Image carouselImage, Image machineImage) : Component
{
    EventContext _eventContext = null!;
    MachineContext? _machineContext;

    public virtual void init(EventContext eventContext)
    {
        _eventContext = eventContext;
        var featured = eventContext.Type == EventType.Location;
        _machineContext = featured ? DownloadManager.tryGetMachineContext(eventContext.Targets[0]) : null;
        machineImage.Node.Active = false;
        bindUI();
        Node.Active = true;
    }

    public void bindUI()
    {
        if (_machineContext is not null)
        {
            machineImage.Node.Active = true;
            _machineContext.getLobbyCardTexture(Into(machineImage));
        }
        if (_eventContext.ImageUrl.Length == 0)
            _eventContext.startGetAsyncLocalEventTexture(Into(carouselImage));
        else
            _eventContext.getCarouselTexture(Into(carouselImage));
    }

    public void onClick() => EventManager.instance.handleEventClick(_eventContext);

    /// <summary>A picture that comes after the page has gone to another event is dropped.</summary>
    Action<Sprite?> Into(Image image)
    {
        var askedFor = _eventContext;
        return picture =>
        {
            if (picture is not null && askedFor == _eventContext)
                image.Sprite = picture;
        };
    }
}
