/*
 * Shows one milestone as either a veiled or a completed image. The milestone container decides
 * which and calls active for each entry as it binds the row; the milestone only switches the two
 * nodes, so one is visible at a time.
 */
namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>One milestone of the row: a veiled emblem until it is completed.</summary>
public sealed class RazaVivUzoraruMilestone : Component
{
    // Set by the template.
    internal Image _hiddenImage = null!;
    internal Image _completedImage = null!;
    internal Label _milestoneIndexText = null!;
    internal string milestoneName = "";
    internal Sprite? _rewardSprite;
    internal bool _isCompleted;
    internal int _index;

    public bool isCompleted => _isCompleted;
    public int index => _index;

    public void init() { }

    public void active(bool completed)
    {
        _completedImage.Node.Active = completed;
        _hiddenImage.Node.Active = !completed;
    }

    public string getName() => milestoneName;

    /// <summary>
    /// Reads the completed image whichever of the two is showing, so a milestone still veiled gives
    /// its finished emblem too.
    /// </summary>
    public Sprite? getDisplaySprite() => _completedImage.Sprite;

    public void initRewardSprite(Sprite? sprite) => _rewardSprite = sprite;

    public Sprite? getRewardSprite() => _rewardSprite;
}
