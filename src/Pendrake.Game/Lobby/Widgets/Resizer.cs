namespace Pendrake.Game.Lobby.Widgets;

/// <summary>One node that a <see cref="Resizer"/> scales, and how much of the shrinking it takes.</summary>
public sealed class ResizeItem(Node? itemTransform)
{
    public Node? itemTransform { get; } = itemTransform;

    /// <summary>A further factor on screens that are narrower than 16:9.</summary>
    public float scalePercentage { get; init; } = 1;

    /// <summary>0 leaves the node as it is and 1 shrinks it in full.</summary>
    public float resizePercentage { get; init; } = 1;

    public float startScaleMult { get; set; } = 1;
    public float startWidth { get; set; } = Viewport.ReferenceSize.X;
}

/// <summary>Shrinks nodes that were laid out for 16:9 when the screen is narrower.</summary>
public class Resizer(params IEnumerable<ResizeItem> items) : Component
{
    const float AsGoodAsFullWidth = 0.98f;

    public delegate void OnResizeFinished();

    public Signal<OnResizeFinished> ResizeFinishedEvent => resizeFinishedEvent.Signal;
    readonly SignalSource<OnResizeFinished> resizeFinishedEvent = new();

    protected List<ResizeItem> itemsToResize { get; } = [.. items.Where(item => item.itemTransform is not null)];

    public virtual void init()
    {
        foreach (var item in itemsToResize)
            item.startScaleMult = item.itemTransform!.Scale.X;
        resize();
    }

    public virtual void resize()
    {
        var delta = Utils.scaleDelta;
        foreach (var item in itemsToResize)
        {
            var shrunk = Maths.Clamp01(delta * (delta >= AsGoodAsFullWidth ? 1 : item.scalePercentage));
            item.itemTransform!.UniformScale = item.startScaleMult * Maths.Lerp(1, shrunk, item.resizePercentage);
        }
        resizeFinishedEvent.Listeners?.Invoke();
    }

    protected override void OnCreated() => init();

    protected override void OnFirstFrame() => ResolutionManager.existing?.ResolutionChangedEvent.Subscribe(this, resize);
}

/// <summary>A resizer that also widens its nodes on screens that are wider than 16:9.</summary>
public sealed class StretchResizer(params IEnumerable<ResizeItem> items) : Resizer(items)
{
    public override void init()
    {
        foreach (var item in itemsToResize)
            item.startWidth = item.itemTransform!.Width;
        base.init();
    }

    public override void resize()
    {
        base.resize();
        stretch();
    }

    public void stretch()
    {
        foreach (var item in itemsToResize)
            item.itemTransform!.Width = Math.Max(1, Utils.scaleDeltaUnclamped) * item.startWidth;
    }
}
