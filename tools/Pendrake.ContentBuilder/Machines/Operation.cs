namespace Pendrake.ContentBuilder.Machines;

/// <summary>An operation type that a machine's lists may name, its place in a list and the type that it derives from.</summary>
/// <param name="Base">Settings written for the base type reach this one too.</param>
internal sealed record Operation(string Name, Stage Stage, string? Base = null)
{
    private const string Root = "MachineOperation";

    /// <summary>Every operation type of the game; a new one needs its row here before a machine can name it.</summary>
    public static readonly IReadOnlyDictionary<string, Operation> Known = new Operation[]
    {
        new("ResetAnimationsOperation", Stage.Reset),
        new("SymbolSwapOperation", Stage.BeforeSpin),
        new("SpinAllReelsOperation", Stage.Spin),
        new("ShiftingSymbolsOperation", Stage.BeforeStop),
        new("StopAllReelsOperation", Stage.Stop),
        new("LockedStopReelsOperation", Stage.Stop, "StopAllReelsOperation"),
        new("FeatureRetriggerOperation", Stage.BonusGame),
        new("ShiftingSymbolsPostStopOperation", Stage.BonusGame),
        new("DrawBonusOperation", Stage.BonusGame),
        new("MultiScatterJackpotOperation", Stage.BonusGame),
        new("BonusWheelOperation", Stage.BonusGame, "WheelOperation"),
        new("BonusWheelOperationWithNewPopup", Stage.BonusGame, "WheelOperation"),
        new("LightningBuildupOperation", Stage.BonusGame),
        new("MysteryWildAppearOperation", Stage.BonusGame),
        new("ProgressiveScatterJackpotOperation", Stage.BonusGame),
        new("MiniGameOperation", Stage.BonusGame),
        new("MoneyBagsOperation", Stage.BonusGame, "MiniGameOperation"),
        new("WinOperation", Stage.Win),
        new("FreeSpinWinOperation", Stage.Win, "WinOperation"),
        new("PayoutOperation", Stage.Payout),
        new("FreeSpinOperation", Stage.AfterPayout, "BonusGameOperation"),
        new("SuperFreeSpinOperation", Stage.AfterPayout, "FreeSpinOperation"),
        new("FreeSpinWithBonusTriggersOperation", Stage.AfterPayout, "FreeSpinOperation"),
        new("RewindOperation", Stage.AfterPayout),
        new("RewindWinOperation", Stage.AfterPayout),
        new("DrawBonusCompleteOperation", Stage.AfterPayout),
        new("LockReelOperation", Stage.AfterPayout),
        new("LockReelWithFreeSpinFeatures", Stage.AfterPayout, "LockReelOperation"),
        new("WaitOperation", Stage.Wait),
        new("HideWinsOperation", Stage.Anywhere),
        new("UpdateExperienceOperation", Stage.Anywhere),
        new("SpinFinishedOperation", Stage.Never),
    }.ToDictionary(operation => operation.Name);

    /// <summary>This type's name and its bases', base first.</summary>
    public IReadOnlyList<string> Lineage =>
        [.. Base is null ? [Root] : Known.TryGetValue(Base, out var parent) ? parent.Lineage : [Root, Base], Name];
}
