using Pendrake.Game.Events.PickBonus;

namespace Pendrake.Game.Machine.Session;

public sealed partial class AgnosticFeatureHandler
{
    EventContext? _currentPickBonusEvent;

    /// <summary>The pick-bonus event that this visit to a machine rolls for; none when none was running on entry.</summary>
    public EventContext? currentPickBonusEvent => _currentPickBonusEvent;

    void TakePickBonus() => _currentPickBonusEvent = EventManager.instance.currentPickBonusContext;

    /// <summary>
    /// Rolls the event's hit rate after a spin in one of its machines, and on a hit holds the spin until the pick game closes.
    /// An event whose payload cannot be read starts no game.
    /// </summary>
    void handlePickBonus()
    {
        if (_currentPickBonusEvent?.pickBonusContext is { } pick
            && SlotGame.instance.CurrentMachineContext?.isPickBonusEligible == true
            && Utils.weightedSucess(pick.hitRate))
            PickBonusEventGamePopup.open(pick, SlotGame.instance.CurrentBet, processNext);
        else
            processNext();
    }
}
