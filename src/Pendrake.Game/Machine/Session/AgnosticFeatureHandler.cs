using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Machine.Session;

/// <summary>Runs the steps that follow any machine's spin, then lets the spin end. It also owns the event bet gauge.</summary>
public sealed partial class AgnosticFeatureHandler : Component
{
    const float ShrunkScale = 0.25f;
    const float ShrinkSeconds = 0.5f;
    const float ShrinkDelay = 0.25f;

    OperationManager? _operationManager;
    Node _razaVivUzoraruGauge = null!;
    Image _razaVivUzoraruGaugeLevel = null!;
    State _state = State.NONE;

    public enum State { NONE = -1, PICK_BONUS_EVENT, PROGRESSIVE_JACKPOT_EVENT, EVENT_PROCESSING, FINISHED }

    public void processNext() => switchState(_state + 1);

    public void updateBetGauge(RazaVivUzoraruPayloadContext payloadContext, int currentBetIndex, int betCount, ulong betAmount)
    {
        _razaVivUzoraruGauge.Scaled(1).Active = true;
        _razaVivUzoraruGaugeLevel.FillAmount =
            betAmount < (ulong)Math.Max(0, payloadContext.minimumBetToPlay) ? 0 : betCount > 1 ? currentBetIndex / (betCount - 1f) : 1;
    }

    public void hideBetGauges(bool force)
    {
        if (force)
            Hide();
        else if (_razaVivUzoraruGauge.Active)
            Tween.Scale(_razaVivUzoraruGauge, ShrunkScale, ShrinkSeconds).Delay(ShrinkDelay).Ease(Easing.InBack).OnComplete(Hide);

        void Hide() => _razaVivUzoraruGauge.Active = false;
    }

    protected override void OnFirstFrame() => SlotGame.instance.MachineViewInitializedEvent.Subscribe(this, view =>
    {
        (_operationManager, _state) = (view.opManager, State.NONE);
        view.opManager.OperationManagerFinishedEvent.Subscribe(view, processNext);
    });

    void switchState(State state)
    {
        _state = state;
        switch (state)
        {
            case State.PROGRESSIVE_JACKPOT_EVENT:
                ProgressiveJackpotManager.instance.checkForForceWinJackpot(processNext);
                break;
            case State.FINISHED:
                Finish();
                break;
            default:
                processNext();
                break;
        }
    }

    void Finish()
    {
        // Before the signal, inside which the next spin can start.
        _state = State.NONE;
        if (_operationManager.Exists() && _operationManager.CurrentOperation is null)
            _operationManager.SignalAgnosticFeaturesFinished();
    }
}
