namespace Pendrake.Game.Events.Drawer;

/// <summary>One button of the sliding drawer, with the markers that the drawer hands it for attention and for a lock.</summary>
public abstract class SlidingDrawerItem : Component
{
    Func<Node>? _userAttentionCallPrefab;
    Func<Node>? _lockedPrefab;
    Node? _userAttentionCallInstance;
    Node? _lockedInstance;
    bool _wasLocked;

    /// <summary>Where the item's own markers go; an item without an anchor shows none of that kind.</summary>
    protected Node? _userAttentionCallAnchor { get; init; }
    protected Node? _lockedAnchor { get; init; }

    public abstract bool IsCallingUserAttention();
    public abstract bool IsLocked();
    public abstract bool ShouldInitialize();
    public abstract void OnClickedDrawerItem();
    public abstract void UpdateUI();
    public abstract void Initialization();

    public virtual void OnUpdateLockedState(bool locked) { }

    /// <summary>The plate at the foot of a button on which the time to the event's end counts down.</summary>
    protected static Image TimerPlate(out Label text) =>
        Kit.Pill(200, 50).Add(text = Kit.Number(size: 32).Fill(margin: 6, left: 18, right: 18));

    public void Setup(Func<Node>? userAttentionCallPrefab, Func<Node>? lockedPrefab) =>
        (_userAttentionCallPrefab, _lockedPrefab) = (userAttentionCallPrefab, lockedPrefab);

    /// <summary>The lock is looked at only for an item that has something waiting.</summary>
    public bool CheckIsCallingUserAttention()
    {
        var calling = IsCallingUserAttention() && !CheckIsLocked();
        if (_userAttentionCallAnchor is not null)
            Keep(ref _userAttentionCallInstance, calling, _userAttentionCallPrefab, _userAttentionCallAnchor);
        return calling;
    }

    public bool CheckIsLocked()
    {
        var locked = IsLocked();
        if (_lockedAnchor is not null)
            Keep(ref _lockedInstance, locked, _lockedPrefab, _lockedAnchor);
        if (locked != _wasLocked)
            OnUpdateLockedState(locked);
        _wasLocked = locked;
        return locked;
    }

    /// <summary>Makes the marker when it is wanted and missing, and destroys it when it is there and not wanted.</summary>
    static void Keep(ref Node? marker, bool wanted, Func<Node>? prefab, Node anchor)
    {
        if (wanted && !marker.Exists() && prefab is not null)
            marker = Template.Build(prefab, anchor);
        else if (!wanted && marker.Exists())
        {
            marker.Destroy();
            marker = null;
        }
    }
}
