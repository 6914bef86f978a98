using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Notifications.Desktop;

/// <summary>A delivered notification at the top of the window, as a system would show it. A click on it is the tap.</summary>
public sealed partial class NotificationBanner : Component
{
    const float SlideSeconds = 0.35f;

    /// <summary>Unscaled, so that a slowed game keeps it no longer.</summary>
    public const float ShowSeconds = 6;

    CanvasGroup group = null!;
    Node card = null!;
    Action onTap = null!;
    bool leaving;

    public LocalNotification Notification { get; private set; } = null!;

    public static NotificationBanner Show(Node parent, LocalNotification notification, Action onTap)
    {
        var banner = Template.Build(() => Build(notification), parent);
        (banner.Notification, banner.onTap) = (notification, onTap);
        banner.Slide(shown: true, () => Tween.After(banner, ShowSeconds, banner.Leave).Unscaled());
        return banner;
    }

    /// <summary>Slides away; the notification stays delivered unless it was tapped or dismissed.</summary>
    public void Leave()
    {
        if (leaving)
            return;
        leaving = true;
        Tween.CancelAll(this);
        Slide(shown: false, this.Destroy);
    }

    void OnClick()
    {
        if (leaving)
            return;
        Leave();
        onTap();
    }

    void Slide(bool shown, Action onDone)
    {
        Tween.Alpha(group, shown ? 1 : 0, SlideSeconds).Unscaled();
        Tween.MoveY(card, shown ? -Margin : card.Height, SlideSeconds).Ease(Easing.OutQuad).Unscaled().OnComplete(onDone);
    }
}
