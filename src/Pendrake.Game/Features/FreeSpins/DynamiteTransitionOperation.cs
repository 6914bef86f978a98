using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Hands the dressed respins' start, end and counts to the machine's <see cref="DynamiteController"/>.</summary>
/// <remarks>A scene component beside the reels, not a step of the queue: it only listens.</remarks>
public sealed class DynamiteTransitionOperation : MachineFixture
{
    DynamiteController? _dynamiteController;
    bool _subscribedToEvents;

    /// <summary>It shows nothing of its own: the controller beside it holds the title's moves and the sticks.</summary>
    public override void Build(MachineStage stage) { }

    protected override void OnEnabled() => Subscribe(true);

    protected override void OnFirstFrame()
    {
        _dynamiteController = Node.GetAbove<SlotMachine>()?.Node.GetAllBelow<DynamiteController>().FirstOrDefault();
        Subscribe(true);
    }

    protected override void OnDestroyed() => Subscribe(false);

    protected override void OnQuit() => Subscribe(false);

    void Subscribe(bool subscribe)
    {
        if (subscribe == _subscribedToEvents || SlotGame.existing is not { } game)
            return;
        _subscribedToEvents = subscribe;
        if (subscribe)
        {
            game.OperationStartedEvent.Subscribe(this, OnOperationStarted);
            game.OperationFinishedEvent.Subscribe(this, OnOperationFinished);
            game.BonusSpinsEvent.Subscribe(this, OnBonusSpins);
        }
        else
        {
            game.OperationStartedEvent.Unsubscribe(OnOperationStarted);
            game.OperationFinishedEvent.Unsubscribe(OnOperationFinished);
            game.BonusSpinsEvent.Unsubscribe(OnBonusSpins);
        }
    }

    void OnOperationStarted(Type typeOfOp)
    {
        if (typeOfOp == typeof(LockReelWithFreeSpinFeatures))
            _dynamiteController?.HideSlotTitle();
    }

    void OnOperationFinished(Type typeOfOp)
    {
        if (typeOfOp == typeof(LockReelWithFreeSpinFeatures))
            _dynamiteController?.ReturnSlotTitle();
    }

    void OnBonusSpins(int amount)
    {
        if (amount > 0)
            _dynamiteController?.LaunchDynamite(amount - 1);
    }
}
