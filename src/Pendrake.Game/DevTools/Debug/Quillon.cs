using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.MiniGames;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>The developers' automatic player: while on, it keeps the purse full, presses spin every frame and counts the returns.</summary>
/// <remarks>
/// There is one, kept across scene loads; a newer one takes the place of an older. Its node stays inactive while it is off, so
/// that no routine of it runs. Other parts of the game read <see cref="active"/> to make their chance presentations certain.
/// </remarks>
public sealed partial class Quillon : Component
{
    /// <summary>What the purse is topped up to before every press.</summary>
    public const ulong PlayingCoins = 1_000_000_000;

    static readonly WorldLocal<Quillon?> Current = new();

    readonly SignalSource<OnValuesUpdated> onValuesUpdatedEvent = new();

    bool _active;
    bool _spinning;
    bool _subscribedToEvents;

    /// <summary>Counts the starts, so that a stop and a start in one frame leave one pressing routine.</summary>
    int _start;

    public delegate void OnValuesUpdated();

    public static Quillon? instance => Current.Value.Exists() ? Current.Value : null;

    /// <summary>Whether the bot plays; false when there is none.</summary>
    public static bool active
    {
        get => instance is { _active: true };
        set => instance?._active = value;
    }

    /// <summary>Raised after each counted spin.</summary>
    public Signal<OnValuesUpdated> OnValuesUpdatedEvent => onValuesUpdatedEvent.Signal;

    public float coinRTP { get; private set; }
    public float winPercentage { get; private set; }
    public int totalSpins { get; private set; }
    public int winningSpins { get; private set; }
    public ulong totalSpend { get; private set; }
    public ulong totalEarn { get; private set; }

    /// <summary>Makes the bot of this game, idle, and keeps it across scenes.</summary>
    public static Quillon Build() => new Quillon().Spawn().KeepAcrossScenes();

    protected override void OnCreated()
    {
        Current.Value.Destroy();
        Current.Value = this;
        Node.Active = false;
    }

    /// <summary>Switches the bot on: it counts from the next spin, presses spin each frame and plays the pick games it meets.</summary>
    public void StartPlaying()
    {
        if (_active || SlotGame.existing is null)
            return;
        _active = true;
        subscribeToEvents(true);
        Node.Active = true;
        StartRoutine(QuillonSpamClick(++_start));
    }

    public void StopPlaying() => _active = false;

    public void ResetStats() => (coinRTP, winPercentage, totalSpins, winningSpins, totalSpend, totalEarn) = (0, 0, 0, 0, 0, 0);

    public void subscribeToEvents(bool subscribe)
    {
        if (subscribe == _subscribedToEvents)
            return;
        _subscribedToEvents = subscribe;
        var (main, popups, user, slots) = (MainGame.existing, PopupManager.existing, UserInfo.instance, SlotGame.existing);
        if (subscribe)
        {
            main?.StateChangedEvent.Subscribe(this, onMainStateChanged);
            popups?.PopupOpenedEvent.Subscribe(this, onPopupOpened);
            user.UserInfoUpdatedEvent.Subscribe(this, onUserInfoUpdated);
            slots?.GameStateChangedEvent.Subscribe(this, onSlotStateChanged);
            slots?.SpinStartEvent.Subscribe(this, onSpinStart);
            slots?.SpinCompleteEvent.Subscribe(this, onSpinComplete);
            slots?.SpinWinEvent.Subscribe(this, onSpinWin);
            slots?.BonusWinEvent.Subscribe(this, onBonusWin);
        }
        else
        {
            main?.StateChangedEvent.Unsubscribe(onMainStateChanged);
            popups?.PopupOpenedEvent.Unsubscribe(onPopupOpened);
            user.UserInfoUpdatedEvent.Unsubscribe(onUserInfoUpdated);
            slots?.GameStateChangedEvent.Unsubscribe(onSlotStateChanged);
            slots?.SpinStartEvent.Unsubscribe(onSpinStart);
            slots?.SpinCompleteEvent.Unsubscribe(onSpinComplete);
            slots?.SpinWinEvent.Unsubscribe(onSpinWin);
            slots?.BonusWinEvent.Unsubscribe(onBonusWin);
        }
    }

    void onMainStateChanged(GameState oldState, GameState newState) { }

    void onSlotStateChanged(SlotGame.SlotGameState newState) { }

    void onUserInfoUpdated(UserInfoData data) { }

    void onPopupOpened(PopupId id)
    {
        if (_active && id == PopupId.MINI_GAME && PopupManager.instance.getOpenPopup<MiniGamePopup>(id) is { } popup)
            StartRoutine(playMiniGame(popup));
    }

    void onSpinStart()
    {
        if (!_active)
            return;
        _spinning = true;
        totalSpins++;
        totalSpend += SlotGame.instance.CurrentBet;
    }

    void onSpinWin(ulong creditsWon, bool bigWin, bool ultraWin)
    {
        if (!_active && !_spinning)
            return;
        winningSpins++;
        totalEarn += creditsWon;
    }

    void onBonusWin(ulong creditsWon)
    {
        if (_active || _spinning)
            totalEarn += creditsWon;
    }

    void onSpinComplete(Spin spin)
    {
        if (!_active && !_spinning)
            return;
        _spinning = false;
        // Only a counted spin gets here with nothing spent, and then the figures stay as they stood.
        if (totalSpend > 0)
            coinRTP = (float)totalEarn / totalSpend;
        if (totalSpins > 0)
            winPercentage = (float)winningSpins / totalSpins;
        onValuesUpdatedEvent.Listeners?.Invoke();
    }

    IEnumerator QuillonSpamClick(int start)
    {
        while (_active && start == _start)
        {
            if (SlotGame.existing is { } slots)
            {
                UserInfo.instance.Coins = PlayingCoins;
                slots.OnSpinClicked();
            }
            yield return null;
        }
    }

    IEnumerator playMiniGame(MiniGamePopup popup)
    {
        while (popup.Exists() && popup.state != PopupState.Closed)
        {
            if (popup.currentMiniGame is PickerMiniGame picker)
                picker.pickRandomItem();
            yield return null;
        }
    }
}
