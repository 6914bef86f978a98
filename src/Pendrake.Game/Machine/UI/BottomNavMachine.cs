/*
 * Moves and dresses the bar in answer to game events, to which it subscribes on its first frame.
 * Main state changes slide it in or out, and a newly shown machine view resets it to the bet and
 * picks the VIP look. Feature operations and their spin counts go through ShowCounter, which swaps
 * the bet for the counter and reads _currentGameIsFreeSpin to choose the legend.
 */
namespace Pendrake.Game.Machine.UI;

/// <summary>The bar under a machine: it slides in, wears the VIP look, and swaps the bet for a feature's counter.</summary>
public sealed partial class BottomNavMachine : Component
{
    const float ShowSeconds = 0.01f;
    const float HideSeconds = 0.5f;

    Node _betAmountObj = null!;
    CanvasGroup _freeSpinBonusContainer = null!;
    Node _freeSpinsCountObj = null!;
    Node _freeRespinCountObj = null!;
    Node _vipFrameObject = null!;
    SpinButton _spinButton = null!;
    Button _betMinusButton = null!;
    Button _betPlusButton = null!;
    Button _infoButton = null!;
    int _showTweenId;
    /// <summary>
    /// True from the start of a free-spin operation to its finish. It has to be set before
    /// ShowCounter runs, which reads it to choose between the two legends.
    /// </summary>
    bool _currentGameIsFreeSpin;

    protected override void OnFirstFrame()
    {
        var game = SlotGame.instance;
        MainGame.instance.StateChangedEvent.Subscribe(this, OnMainStateChanged);
        game.MachineViewInitializedEvent.Subscribe(this, OnMachineViewInitialized);
        game.OperationStartedEvent.Subscribe(this, operation => OnOperation(operation, running: true));
        game.OperationFinishedEvent.Subscribe(this, operation => OnOperation(operation, running: false));
        game.BonusSpinsEvent.Subscribe(this, amount =>
        {
            // A count of zero does not hide the counter; the finish of the operation does that.
            if (amount > 0)
                ShowCounter(true);
        });
    }

    void OnMainStateChanged(GameState oldState, GameState newState)
    {
        // Other states leave the bar where it is.
        if (newState is not (GameState.IN_GAME or GameState.MAIN_LOBBY))
            return;
        // A slide still under way would pull against the new one.
        Tween.Cancel(_showTweenId);
        var move = newState == GameState.IN_GAME ? Tween.MoveY(this, 0, ShowSeconds) : Tween.MoveY(this, HiddenY, HideSeconds);
        _showTweenId = move.Ease(Easing.OutQuad).Id;
    }

    void OnMachineViewInitialized(MachineView view)
    {
        // A new machine starts with its bet in view, whatever the last one left showing.
        ShowCounter(false);
        bindVipUiSprites(view.MachineController.Config.MachineConfig.VipUi);
    }

    void OnOperation(Type operation, bool running)
    {
        if (operation.IsRespinKind())
        {
            // The respins' counter shows with their first count, unless they do not count.
            _currentGameIsFreeSpin = false;
            if (!running)
                ShowCounter(false);
            return;
        }
        if (!operation.IsFreeSpinKind())
            return;
        _currentGameIsFreeSpin = running;
        ShowCounter(running);
    }

    void ShowCounter(bool shown)
    {
        _betAmountObj.Active = !shown;
        // Faded rather than inactive, so that its display is listening before the first count arrives.
        _freeSpinBonusContainer.Alpha = shown ? 1 : 0;
        _freeSpinsCountObj.Active = shown && _currentGameIsFreeSpin;
        _freeRespinCountObj.Active = shown && !_currentGameIsFreeSpin;
    }

    void bindVipUiSprites(bool vip)
    {
        _spinButton.swapVipSpinButtonSprites(vip);
        _vipFrameObject.Active = vip;
        foreach (var button in new[] { _betMinusButton, _betPlusButton, _infoButton })
            Dress(button, vip);
        // Dress has just given both buttons the open look. ShowEnd remembers that look and then
        // puts the spent one back if the bet stands at that end.
        foreach (var button in new[] { _betMinusButton, _betPlusButton })
            button.Node.Get<BetButton>()?.ShowEnd();
    }
}
