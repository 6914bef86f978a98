using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Bingo;

/// <summary>The rack of balls: two groups that take turns, one in the rack while the other waits above it for the next round.</summary>
public sealed partial class BingoBallManager : Component
{
    public enum BallGroups { GROUP1, GROUP2 }

    /// <summary>One for each letter of the card.</summary>
    public const int NUM_BALLS = 5;

    // The template's parts; the layout sets them.
    internal BingoBallGroup _group1 = null!;
    internal BingoBallGroup _group2 = null!;

    public BallGroups _currentGroup = BallGroups.GROUP1;
    public BingoGame? _bingoGame;
    public int _currentIndex;

    public BingoBallGroup currentGroup => _currentGroup == BallGroups.GROUP1 ? _group1 : _group2;
    public BingoBallGroup otherGroup => _currentGroup == BallGroups.GROUP1 ? _group2 : _group1;
    public BingoBallGroup group1 => _group1;
    public BingoBallGroup group2 => _group2;

    /// <summary>Gives the current group's balls the numbers in order.</summary>
    public void setBalls(List<int> numbers) => currentGroup.bindBallUI(numbers);

    /// <summary>The current group drops in, the other leaves the rack if it is there, and the other waits for the next round.</summary>
    public void fillHopper()
    {
        currentGroup.fallBallsIntoHopper();
        otherGroup.removeBallsFromHopper();
        toggleCurrentGroup();
    }

    public void SetupEventReference(RorurIvezudEvent ivezudEvent)
    {
        _group1._rorurIvezud = _group2._rorurIvezud = ivezudEvent;
        if (ivezudEvent._bingoGame is not { } game || game == _bingoGame)
            return;
        _bingoGame = game;
        game.ResetEvent.Subscribe(this, onReset);
    }

    public void resetGroups()
    {
        _group1.resetColumns();
        _group2.resetColumns();
        _currentGroup = BallGroups.GROUP1;
    }

    public void toggleCurrentGroup() =>
        _currentGroup = _currentGroup == BallGroups.GROUP1 ? BallGroups.GROUP2 : BallGroups.GROUP1;

    public void onReset() => _currentIndex = 0;
}
