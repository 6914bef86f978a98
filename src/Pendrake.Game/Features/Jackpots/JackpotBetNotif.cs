/*
 * Tells the player whether the current bet reaches the jackpot's minimum, and speaks again only
 * when the answer changes. Entering a machine stores its context and clears the last answer, the
 * machine view's initialisation then triggers the first toast, and later bet changes go through
 * the same Bind. A spin or a change of game state hides a toast that is showing.
 */
namespace Pendrake.Game.Features.Jackpots;

/// <summary>The toast over the bet that says whether it qualifies for the jackpot, once for each change of side.</summary>
public sealed partial class JackpotBetNotif : Notif
{
    readonly GradientMaterial background = new(Color.White, Color.White);
    Image _arrowImage = null!;
    MachineContext? _currentMachine;

    /// <summary>What the last toast of this visit said; null before the first.</summary>
    bool? _betMet;

    protected override void OnFirstFrame()
    {
        var game = SlotGame.instance;
        MainGame.instance.StateChangedEvent.Subscribe(this, OnGameStateChanged);
        game.MachineViewInitializedEvent.Subscribe(this, _ => Bind());
        game.SpinStartEvent.Subscribe(this, HideIfShowing);
        game.BetChangedEvent.Subscribe(this, _ =>
        {
            // Bet changes before the visit's first toast are ignored; that toast waits for the
            // machine view.
            if (_betMet is not null)
                Bind();
        });
    }

    void OnGameStateChanged(GameState oldState, GameState newState)
    {
        HideIfShowing();
        _betMet = null;
        _currentMachine = newState == GameState.IN_GAME ? SlotGame.instance.CurrentMachineContext : null;
    }

    void HideIfShowing()
    {
        if (showing)
            hide();
    }

    void Bind()
    {
        if (_currentMachine is not { hasProgressiveJackpot: true, jackpotContext: var pool })
            return;
        // Compares positions on the bet ladder: with a minimum index of 4, index 3 falls short and
        // 4 qualifies.
        var met = SlotGame.instance.currentBetIndex >= pool.minBetIndex;
        // A null answer equals neither true nor false, so the first check of a visit gets past
        // this.
        if (met == _betMet)
            return;
        _betMet = met;
        (background.Top, background.Bottom) =
            met ? (_eligibleTopColor, _eligibleBottomColor) : (_notMetTopColor, _notMetBottomColor);
        // The arrow hangs from the bubble's lower edge, so it takes the gradient's bottom colour
        // to blend in.
        _arrowImage.Color = background.Bottom;
        show(met
            ? "Your current bet is eligible for the jackpot. <color=yellow>Good Luck!"
            : $"Your bet is not big enough to qualify for the jackpot. <color=yellow>Min Bet: {pool.qualifyingBet:n0}</color>");
    }
}
