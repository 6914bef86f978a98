/*
 * Shows the pool of the machine being played and counts it towards the current amount once a
 * second. A change of game state picks the machine and shows or hides the meter; that and a bet
 * change both call Restart, which goes back to the previous amount. When the current amount is
 * zero, the meter asks for a higher bet and stops polling.
 */
namespace Pendrake.Game.Features.Jackpots;

/// <summary>The meter above a machine's reels that counts its progressive pool up.</summary>
public sealed partial class JackpotPoolDisplay : Component
{
    const float UpdateSeconds = 1;

    static readonly Color Rising = new(0, 1, 0);
    static readonly Color OutOfReach = new(1, 0, 0);

    readonly UpdateComponent _jackpotUpdateComponent = new();
    MachineContext? _machineContext;
    Node meter = null!;
    Label _jackpotText = null!;
    JackpotCounter counter = null!;
    float _jackpotUpdateTimer;

    public void onJackpotTextUpdate()
    {
        _jackpotUpdateTimer += Time.Delta;
        if (_jackpotUpdateTimer < UpdateSeconds || _machineContext is null)
            return;
        _jackpotUpdateTimer = 0;
        if (_machineContext.jackpotContext.currentJackpotAmount is > 0 and var amount)
        {
            counter.CountTo(amount);
            return;
        }
        // Ends a count in progress, which would otherwise write over the message.
        counter.StopAt(0);
        _jackpotText.Tinted(OutOfReach).Text = "RAISE BET";
        _jackpotUpdateComponent.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnGameStateChanged);
        SlotGame.instance.BetChangedEvent.Subscribe(this, _ => Restart());
    }

    void OnGameStateChanged(GameState oldState, GameState newState)
    {
        _machineContext = newState == GameState.IN_GAME ? SlotGame.instance.CurrentMachineContext : null;
        meter.Active = _jackpotUpdateComponent.Enabled = _machineContext is { hasProgressiveJackpot: true };
        Restart();
    }

    void Restart()
    {
        var amount = _machineContext?.jackpotContext.previousJackpotAmount ?? 0;
        counter.StopAt(amount);
        // At 0 or 1 the text and the component's enabled state stay as they were.
        if (amount > 1)
        {
            _jackpotText.Tinted(Rising).Text = amount.ToString("n0");
            _jackpotUpdateComponent.Enabled = true;
        }
        // Starts the timer full, so the next update counts at once instead of a second later.
        _jackpotUpdateTimer = UpdateSeconds;
    }
}
