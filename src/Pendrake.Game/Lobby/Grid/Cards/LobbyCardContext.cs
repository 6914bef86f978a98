namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>What a lobby card stands for, and what it takes to unlock it.</summary>
public class LobbyCardContext
{
    public IMachineOrEventContext? context { get; private set; }

    public virtual MachineContext? relatedMachineContext => null;
    public virtual int unlockLevel => 0;
    public virtual VIPTier unlockTier => default;
    public virtual bool isLocked => false;

    public LobbyCardContext init(IMachineOrEventContext subject)
    {
        context = subject;
        return this;
    }

    /// <summary>The unlock level was crossed on the way from the one level to the other.</summary>
    public virtual bool isLevelRange(int previousLevel, int currentLevel)
    {
        Utils.LogError("trying to get level range from a blank lobby card context");
        return false;
    }

    public virtual bool isVipRange(VIPTier previousTier, VIPTier currentTier)
    {
        Utils.LogError("trying to get vip range from a blank lobby card context");
        return false;
    }

    protected bool Crosses(int previousLevel, int currentLevel) =>
        relatedMachineContext is not null && previousLevel < unlockLevel && unlockLevel <= currentLevel;

    protected bool Crosses(VIPTier previousTier, VIPTier currentTier) =>
        relatedMachineContext is not null && previousTier < unlockTier && unlockTier <= currentTier;
}
