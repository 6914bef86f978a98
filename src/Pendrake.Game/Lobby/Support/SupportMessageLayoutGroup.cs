namespace Pendrake.Game.Lobby.Support;

/// <summary>Stacks the bubbles of the conversation upward from the newest, once they know their sizes.</summary>
/// <remarks>Its node is the content of a vertical scroll view, and grows to the height of the bubbles.</remarks>
public sealed class SupportMessageLayoutGroup : Component
{
    public float _ySpacing { get; init; } = 25;

    public List<SupportMessageDisplayItem> bubbles { get; } = [];

    /// <summary>Raised once the bubbles stand in their places.</summary>
    public event Action? LaidOut;

    public void init(IEnumerable<SupportMessageDisplayItem> bubbles_)
    {
        bubbles.Clear();
        bubbles.AddRange(bubbles_);
        StartRoutine(LayOut());
    }

    /// <summary>From the bottom up, so that the newest message, which comes first, stands lowest as in any conversation.</summary>
    public void refreshLayout()
    {
        var y = 0f;
        foreach (var bubble in bubbles.Where(bubble => bubble.Exists()))
        {
            var node = bubble.Node;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.Bottom, Anchor.Bottom, Anchor.Bottom);
            node.Position = new Vector2(0, y + _ySpacing);
            y += _ySpacing + bubble.bubbleHeight;
        }
        Node.Height = y + _ySpacing;
        LaidOut?.Invoke();
    }

    IEnumerator LayOut()
    {
        yield return Wait.EndOfFrame;
        foreach (var bubble in bubbles.Where(bubble => bubble.Exists()))
        {
            bubble.Node.Active = false;
            bubble.Node.Active = true;
            bubble.fitBubble();
        }
        yield return Wait.EndOfFrame;
        refreshLayout();
    }
}
