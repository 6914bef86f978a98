/*
 * Polls the screen's aspect ratio about twice a second and raises the event when it differs from
 * the ratio at the previous check. The ratio is long side over short, so turning the screen from
 * upright to sideways announces nothing.
 */
namespace Pendrake.Game.Core.Util;

/// <summary>Watches the shape of the screen and announces when it has changed.</summary>
public sealed class ResolutionManager : Singleton<ResolutionManager>
{
    const float CheckSeconds = 0.5f;

    float ratio = Utils.exactAspectRatio;
    float timer;

    public delegate void ResolutionChangedDelegate();

    public Signal<ResolutionChangedDelegate> ResolutionChangedEvent => resolutionChangedEvent.Signal;
    readonly SignalSource<ResolutionChangedDelegate> resolutionChangedEvent = new();

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer <= CheckSeconds)
            return;
        timer = 0;
        if (Utils.exactAspectRatio != ratio)
            resolutionChangedEvent.Listeners?.Invoke();
        ratio = Utils.exactAspectRatio;
    }
}
