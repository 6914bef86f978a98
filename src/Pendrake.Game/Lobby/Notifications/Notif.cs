namespace Pendrake.Game.Lobby.Notifications;

/// <summary>A toast that belongs to one screen and fades in where it stands. Only one of them shows at a time.</summary>
public class Notif : Component, IClickHandler
{
    const float FadeInSeconds = 0.15f;
    const float FadeOutSeconds = 0.1f;

    static readonly WorldLocal<Notif?> Current = new();

    Tween? hideTimer;
    Tween? fade;

    /// <summary>0 leaves it up until it is clicked.</summary>
    public float _secondsToShow { get; init; } = 3;

    public CanvasGroup canvasGroup { get; } = new() { Alpha = 0, BlocksPointer = false };
    public Label text { get; set; } = null!;
    public bool showing { get; private set; }

    /// <summary>An empty message keeps the text, and no position keeps the place.</summary>
    public virtual void show(string? message, Vector2? worldPosition = null)
    {
        if (Current.Value is { } other && other != this && other.Exists())
            other.hide();
        Current.Value = this;
        if (worldPosition is { } position)
            Node.WorldPosition = position;
        if (!string.IsNullOrEmpty(message))
            text.Text = message;
        Fade(visible: true);
        if (_secondsToShow > 0)
            hideTimer = Utils.setTimeout(this, _secondsToShow, hide);
    }

    public virtual void OnPointerClick() => hide();

    public virtual void hide() => Fade(visible: false);

    void IClickHandler.OnClick(Pointer pointer) => OnPointerClick();

    protected override void OnCreated()
    {
        Node.Attach(canvasGroup);
        (Node.Get<Graphic>() ?? Node.Attach(new HitArea())).CatchesPointer = true;
    }

    void Fade(bool visible)
    {
        showing = canvasGroup.BlocksPointer = visible;
        hideTimer?.Cancel();
        fade?.Cancel();
        fade = canvasGroup.fadeTo(visible ? 1 : 0, visible ? FadeInSeconds : FadeOutSeconds);
    }
}
