using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Jackpots;

/// <summary>One jackpot meter beside the reels, locked while the bet is below the meter's minimum bet.</summary>
/// <remarks>The meter operation writes its amount and shows the win highlight on it.</remarks>
public sealed partial class JackpotLockingDisplay : MachineFixture
{
    [Tunable] public int meter;
    [Tunable] string title = "";
    [Tunable] float x;
    [Tunable] float y;
    [Tunable] string plate = "meters/plate";
    [Tunable] float width = 460;
    [Tunable] float height = 170;

    Node? _lockedObject;
    Node? _unlockedObject;

    public Label amountText { get; private set; } = null!;

    public bool isLocked => _lockedObject?.Active ?? false;

    public void Lock()
    {
        _unlockedObject?.Active = false;
        _lockedObject?.Active = true;
    }

    public void Unlock()
    {
        _lockedObject?.Active = false;
        _unlockedObject?.Active = true;
    }
}
