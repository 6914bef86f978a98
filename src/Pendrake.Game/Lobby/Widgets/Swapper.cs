/*
 * Turns pages by fading one CanvasGroup out and another in, and moves the lit dot along. swap
 * steps by a direction, slides the pages and can store the new index in Prefs, while setPage goes
 * to an index almost at once and stores nothing. Both go through Turn, which holds _animating
 * until the new page has faded in; calls made meanwhile are dropped. The first frame restores a
 * stored page.
 */
namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Shows one of several pages at a time, with a dot for each, and can remember which.</summary>
public sealed class Swapper(IReadOnlyList<CanvasGroup> _items, IReadOnlyList<Node> _paginationItems) : Component
{
    const float SlideDistance = 200;
    const float SlideSeconds = 0.25f;
    const float FadeOutSeconds = 0.1f;
    const float JumpSeconds = 0.01f;

    bool _animating;

    /// <summary>
    /// The names serve as Prefs keys, so renaming one loses the page saved under it.
    /// </summary>
    public enum SavePage { NONE, DAUB_SELECT, BOOST_SHOP }

    public SavePage _saveLastPageAs { get; init; }
    public int _currentIndex { get; private set; }

    /// <param name="direction">+1 or -1; the pages wrap round.</param>
    public void swap(int direction)
    {
        if (_animating)
            return;
        // The added count keeps the remainder from going negative: one back from page 0 of 3 is (0
        // - 1 + 3) % 3 = 2.
        var index = (_currentIndex + direction + _items.Count) % _items.Count;
        var (current, next) = (_items[_currentIndex], _items[index]);
        Tween.MoveX(current, current.Node.X - SlideDistance * direction, SlideSeconds);
        current.Node.Active = false;
        next.Node.X = 0;
        Tween.MoveX(next, SlideDistance * direction, SlideSeconds).Ease(Easing.OutExpo);
        Turn(index, FadeOutSeconds, SlideSeconds);
        if (_saveLastPageAs != SavePage.NONE)
            Prefs.SetInt(_saveLastPageAs.ToString(), index);
    }

    public void setPage(int index)
    {
        if (!_animating && index != _currentIndex)
            Turn(index, JumpSeconds, JumpSeconds);
    }

    protected override void OnFirstFrame()
    {
        if (_saveLastPageAs != SavePage.NONE && Prefs.HasKey(_saveLastPageAs.ToString()))
            setPage(Math.Clamp(Prefs.GetInt(_saveLastPageAs.ToString()), 0, _items.Count - 1));
    }

    void Turn(int index, float fadeOutSeconds, float fadeInSeconds)
    {
        var (current, next) = (_items[_currentIndex], _items[index]);
        _animating = true;
        // With a single page both are the same, and the fade-out would end by hiding the page just
        // shown.
        if (current != next)
            Tween.Alpha(current, 0, fadeOutSeconds).OnComplete(() => current.Node.Active = false);
        next.Node.Active = true;
        Tween.Alpha(next, 1, fadeInSeconds).OnComplete(() => _animating = false);
        if (_paginationItems.Count > 0)
            (_paginationItems[_currentIndex].Active, _paginationItems[index].Active) = (false, true);
        _currentIndex = index;
    }
}
