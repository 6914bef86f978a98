namespace Pendrake.Game.Core.Player;

/// <summary>A promotion's unlock of a machine, or of all machines, for a limited time.</summary>
public sealed class TemporaryUnlockedMachineContext
{
    public TemporaryUnlockedMachineContext(
        string name, double expirationTime, bool prioritySort, bool shouldAnimate, UnlockMethod unlockMethod)
    {
        this.name = name;
        this.expirationTime = expirationTime;
        this.prioritySort = prioritySort;
        this.shouldAnimate = shouldAnimate;
        UnlockMethodType = unlockMethod;
    }

    TemporaryUnlockedMachineContext() => name = "";

    public enum UnlockMethod
    {
        Default, FeaturedLocation, MailBoxPromo, UnlockMachineEvent, ProgressiveSelectMachine, Purchase, PickBonus,

        /// <summary>Given from the developers' panel; unlike a default one, the lobby keeps it until it expires.</summary>
        Developer,
    }

    [field: Stored("_name")] public string name { get; private set; }

    /// <summary>In Unix milliseconds.</summary>
    [field: Stored("_expirationTime")] public double expirationTime { get; set; }

    /// <summary>The lobby puts the machine's card ahead of the others.</summary>
    [field: Stored("_prioritySort")] public bool prioritySort { get; private set; }

    /// <summary>The lobby has yet to play the card's unlock animation.</summary>
    [field: Stored("_shouldAnimate")] public bool shouldAnimate { get; set; }

    /// <summary>The lobby has played the sequence of the unlock of all machines.</summary>
    [field: Stored("_sequencePlayed")] public bool sequencePlayed { get; set; }

    [field: Stored("_unlockMethodType")] public UnlockMethod UnlockMethodType { get; private set; }

    public DateTime expirationDateTime => Utils.FromUnixTimeMilliseconds(expirationTime);
    public bool isExpired => expirationDateTime < Clock.UtcNow;
    public bool isDefaultOrFeatured => UnlockMethodType is UnlockMethod.Default or UnlockMethod.FeaturedLocation;

    /// <summary>Never shortens the unlock.</summary>
    public void extendTo(double time) => expirationTime = Math.Max(expirationTime, time);
}
