namespace Pendrake.Game.Lobby.Support;

/// <summary>A list of entries of which one at a time unfolds, moving to the top of the view as it does.</summary>
/// <remarks>The group's node is the content of a vertical scroll view; its entries stand one below the other from its top.</remarks>
public sealed class AccordianLayoutGroup : Component
{
    public const float ITEM_OPEN_SECONDS = 0.25f;
    public const int CLOSE_ALL = -1;

    Tween? heightTween;
    Tween? moveTween;

    /// <summary>The entries, in the order they stand; each knows its own index.</summary>
    public List<AccordianLayoutGroupItem> entries { get; } = [];

    public AccordianLayoutGroupItem? openEntry { get; private set; }

    public float _bottomPadding { get; init; } = 50;

    /// <summary>The height that the group is on its way to.</summary>
    public float targetHeight => _bottomPadding + entries.Sum(entry => entry._closedHeight) + (openEntry?._openHeight ?? 0);

    /// <summary>Tapping the open entry folds it; <see cref="CLOSE_ALL"/> folds whatever is open.</summary>
    public void openByIndex(int index)
    {
        var chosen = entries.Find(entry => entry._itemIndex == index);
        if (openEntry is { } open)
        {
            open.fold();
            if (chosen is null || chosen == open)
            {
                openEntry = null;
                SetHeight();
                return;
            }
        }
        else if (chosen is null)
        {
            return;
        }

        openEntry = chosen;
        chosen.unfold();
        SetHeight();
        MoveToTop(chosen);
    }

    protected override void OnCreated() => Node.Height = targetHeight;

    /// <summary>Stacks the entries at their present heights, so that the list follows them as they unfold.</summary>
    protected override void OnLateUpdate()
    {
        var top = Node.Bounds.Max.Y;
        foreach (var entry in entries)
        {
            var node = entry.Node;
            node.LocalPosition = new Vector2(node.LocalPosition.X, top - node.Height * (1 - node.Pivot.Y));
            top -= node.Height;
        }
    }

    void SetHeight()
    {
        heightTween?.Cancel();
        heightTween = Tween.Value(this, Node.Height, targetHeight, ITEM_OPEN_SECONDS, height => Node.Height = height)
            .Ease(Easing.OutQuad);
    }

    void MoveToTop(AccordianLayoutGroupItem chosen)
    {
        var above = entries.TakeWhile(entry => entry != chosen).Sum(entry => entry._closedHeight);
        moveTween?.Cancel();
        moveTween = Tween.MoveY(this, above, ITEM_OPEN_SECONDS).Ease(Easing.OutQuad);
    }
}
