using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

/// <summary>
/// The plaque beside Tidewater's free spins that says what each shell pays in them: the multiplier that the wheel won, times
/// the bet. It stands on the free-spin frame, and is up only while free spins play.
/// </summary>
public sealed partial class TidewaterDynamicScatterDisplay : MachineFixture
{
    public Label amountText = null!;
    public Node? featureBetActiveText;
    public double DynamicScatterAmount;
    public bool subscribedToEvents;
    public Node? tidewaterSlotParent;
    public SlotMachine? tidewaterSlotGame;

    public override void Build(MachineStage stage)
    {
        // A direct child of the machine's own node, where its controller lives.
        Node.SetParent(stage.Root);
        Layout(stage);
        Node.Active = false;
        SlotGame.instance.OperationStartedEvent.Subscribe(this, type => ShowWith(type, true));
        SlotGame.instance.OperationFinishedEvent.Subscribe(this, type => ShowWith(type, false));
    }

    protected override void OnFirstFrame()
    {
        SubscribeToEvents(true);
        SetDynamicScatterValue();
        if (SlotGame.existing is not null)
            setScatterAmount();
    }

    protected override void OnEnabled()
    {
        SetDynamicScatterValue();
        if (tidewaterSlotGame?.Spin is not null)
            setScatterAmount();
    }

    protected override void OnDestroyed() => SubscribeToEvents(false);

    public void SubscribeToEvents(bool subscribe)
    {
        if (subscribe == subscribedToEvents)
            return;
        subscribedToEvents = subscribe;
        if (subscribe)
        {
            MainGame.instance.StateChangedEvent.Subscribe(this, onGameStateChanged);
            SlotGame.existing?.BetChangedEvent.Subscribe(this, onBetChanged);
        }
        else
        {
            MainGame.existing?.StateChangedEvent.Unsubscribe(onGameStateChanged);
            SlotGame.existing?.BetChangedEvent.Unsubscribe(onBetChanged);
        }
    }

    public void SetDynamicScatterValue()
    {
        tidewaterSlotParent = Node.Parent;
        tidewaterSlotGame = tidewaterSlotParent?.Get<SlotMachine>();
        if (tidewaterSlotGame?.Spin is { } spin)
            DynamicScatterAmount = spin.DynamicAmountFromFeature;
    }

    public void setScatterAmount()
    {
        var slots = SlotGame.instance;
        featureBetActiveText?.Active = slots.featureBetActive;
        amountText.Text = ((long)(DynamicScatterAmount * slots.CurrentBet)).ToString("n0");
    }

    public void onBetChanged(ulong bet) => setScatterAmount();

    public void onGameStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.IN_GAME)
            setScatterAmount();
    }

    /// <summary>Up with the plain free spins, the only ones that a wheel's multiplier reaches.</summary>
    void ShowWith(Type operation, bool starting)
    {
        if (operation == typeof(FreeSpinOperation))
            Node.Active = starting;
    }
}
