using System.Collections;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Bingo;

/// <summary>
/// A round's balls in three columns, which drop into the rack one column after another in a shuffled order and later fall out
/// of it together to make room for the next round's group.
/// </summary>
public sealed class BingoBallGroup : Component
{
    public const string BallRollSound = "RORURIVEZUD_BALL_ROLL";

    /// <summary>A later drop waits until the group before has mostly left, which takes this much less than its clearing.</summary>
    const float OldGroupHeadStart = 0.55f;

    /// <summary>After the clearing tweens end, a moment before the columns go back above the rack.</summary>
    const float ClearSettleSeconds = 0.25f;

    // The template's parts; the layout sets them.
    internal List<BingoBallColumn> _columns = [];
    internal float _columnYReset;
    internal float _columnYPlay;
    internal float _columnYend;
    internal List<BingoBall> _balls = [];

    public RorurIvezudEvent? _rorurIvezud;
    public float _timeForBallDrop = 1.5f;
    public float _timeForBallsToClear = 1;
    public float _timeBetweenColumnDropping = 0.25f;
    public bool _inHopper;
    public int[] _columnTweenIds = new int[3];

    public IReadOnlyList<BingoBall> balls => _balls;
    public IReadOnlyList<BingoBallColumn> columns => _columns;

    public void fallBallsIntoHopper()
    {
        cancelColumnTweens();
        StartRoutine(dropBalls(_columnYPlay, isClearing: false));
    }

    /// <summary>Clears the rack of this group, when it is in it.</summary>
    public void removeBallsFromHopper()
    {
        if (!_inHopper)
            return;
        _inHopper = false;
        StartRoutine(dropBalls(_columnYend, isClearing: true));
    }

    public void resetColumns()
    {
        cancelColumnTweens();
        foreach (var column in _columns)
            column.Node.Y = _columnYReset;
        _inHopper = false;
    }

    /// <summary>Ball i shows the i-th number; balls past the end of the list are hidden.</summary>
    public void bindBallUI(List<int> calledNumbers)
    {
        for (var i = 0; i < _balls.Count; i++)
        {
            var shown = i < calledNumbers.Count;
            _balls[i].Node.Active = shown;
            if (shown)
                _balls[i].init(calledNumbers[i]);
        }
    }

    IEnumerator dropBalls(float destination, bool isClearing)
    {
        List<int> order = [.. Enumerable.Range(0, _columns.Count)];
        Utils.shuffle(order);
        SoundManager.existing?.playEventMusic(BallRollSound, isBgMusic: false);
        if (!isClearing && _rorurIvezud is { freshGame: false })
            yield return Wait.Seconds(_timeForBallsToClear - OldGroupHeadStart);
        foreach (var index in order)
        {
            var tween = isClearing
                ? Tween.MoveY(_columns[index], destination, _timeForBallsToClear).Ease(Easing.OutQuint)
                : Tween.MoveY(_columns[index], destination, _timeForBallDrop).Ease(Easing.OutBounce);
            _columnTweenIds[index] = tween.Id;
            if (!isClearing)
                yield return Wait.Seconds(_timeBetweenColumnDropping);
        }
        if (isClearing)
        {
            yield return Wait.Seconds(_timeForBallsToClear + ClearSettleSeconds);
            resetColumns();
            yield break;
        }
        _inHopper = true;
        _rorurIvezud?.freshGame = false;
        yield return Wait.Seconds(_timeForBallDrop);
        _rorurIvezud?.daubBoards();
    }

    void cancelColumnTweens()
    {
        foreach (var id in _columnTweenIds)
            Tween.Cancel(id);
    }
}
