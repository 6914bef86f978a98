namespace Pendrake.Game.Commerce.Rewards;

/// <summary>Shows a payout, and tells its caller when to credit it: the popup itself never changes the player's record.</summary>
public partial class RewardPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.REWARDS, Build) { queueLoadOnStart = true };

    const float LockSeconds = 1;

    Action? _onParticlesComplete;
    Action? _onClose;
    Tween? unlockTimer;

    protected RewardPanel rewardPanel { get; set; } = null!;

    /// <summary>The glow that is on while the popup is up.</summary>
    protected Node? lightingParticleSystem { get; set; }

    /// <summary>Greyed while the popup may not close.</summary>
    protected Button? collectButton { get; set; }

    /// <param name="onParticlesComplete">The step that credits the player. It runs exactly once.</param>
    public static void open(long coinAmount, int vipAmount, Action? onParticlesComplete, Action? onClose = null) =>
        PopupManager.instance.openPopup<RewardPopup>(PopupId.REWARDS, popup =>
        {
            popup.initialize(onParticlesComplete, onClose);
            popup.rewardPanel.open(coinAmount, vipAmount, popup.particlesComplete, popup.close);
            popup.show(true);
        });

    public virtual void initialize(Action? onParticlesComplete, Action? onClose)
    {
        lightingParticleSystem?.Active = true;
        SetCanClose(false);
        unlockTimer?.Cancel();
        unlockTimer = Utils.setTimeout(this, LockSeconds, () => SetCanClose(true));

        // A reward that this one replaces on the screen is still paid, and its caller still hears of the close.
        Utils.runOnce(ref _onParticlesComplete);
        _onParticlesComplete = onParticlesComplete;
        _onClose += onClose;
    }

    public virtual void particlesComplete() => Utils.runOnce(ref _onParticlesComplete);

    public override void close()
    {
        if (!canClose)
        {
            isForceClosing = false;
            return;
        }
        lightingParticleSystem?.Active = false;
        hideThenClose(() =>
        {
            particlesComplete();
            Utils.runOnce(ref _onClose);
        });
    }

    void SetCanClose(bool allowed)
    {
        canClose = allowed;
        collectButton?.Interactable = allowed;
    }
}
