/*
 * Forms the root of the object tree that LegacySaveReader.Read builds from a save file. The reader
 * accepts a file when its root names this class, then matches JSON keys to the property names
 * here, case included. Renaming a property therefore loses its stored value without an error.
 * Parts missing from the file keep their defaults: null for objects, 0 or false for plain values.
 */
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>Which way the older app leaned a player's spins.</summary>
public enum SpinResultMode { Neutral, Down, Up }

/// <summary>The player of the app's older generation, and the root of its save files; any part may be missing.</summary>
public sealed class User
{
    /// <summary>
    /// Four hours.
    /// </summary>
    public const int DefaultDailyBonusDurationMinutes = 240;

    public string? UserID { get; set; }
    public string? LegacyUserId { get; set; }
    /// <summary>
    /// Null when the save has no such part, which differs from an empty dictionary; the same goes
    /// for the other nullable collections.
    /// </summary>
    public Dictionary<string, Resource>? Resources { get; set; }
    public Stats? Stats { get; set; }
    public string? CurrentVersion { get; set; }
    public int CurrentLobby { get; set; }
    public List<string>? UserModHistory { get; set; }
    public List<Incentive>? PendingIncentives { get; set; }
    public List<LinkIncentive>? PendingLinkIncentives { get; set; }
    public List<string>? CollectedIncentives { get; set; }
    public BuffManager? BuffManager { get; set; }
    public Dictionary<string, DateTime>? Dates { get; set; }
    public Dictionary<string, FBFriend>? FBFriends { get; set; }
    public Dictionary<string, DateTime>? SaleTimestamps { get; set; }
    public int HighestGrantedLevel { get; set; }
    public DateTime? SaveDate { get; set; }
    public int SaveCycle { get; set; }
    public bool IsFBUser { get; set; }
    public bool MuteSound { get; set; }
    public bool MuteMusic { get; set; }
    public bool MuteAll { get; set; }
    public bool TournamentsDisabled { get; set; }
    public bool AutoDownloadDisabled { get; set; }
    public bool QuickAutoSpin { get; set; }
    /// <summary>
    /// The reader sets no string converter for enums, so this is stored as a number: 0 Neutral, 1
    /// Down, 2 Up. Reordering the enum would change what old saves mean.
    /// </summary>
    public SpinResultMode ResultMode { get; set; }
    public bool LobbyPositionSaved { get; set; }
    public double LastLobbyPosition { get; set; }
    public DoubleOrNothingData? DoubleOrNothingData { get; set; }
    /// <summary>
    /// Two string keys lead to one jackpot's cycle.
    /// </summary>
    public Dictionary<string, Dictionary<string, JackpotData>>? ProgressiveJackpotData { get; set; }
    public Dictionary<string, bool>? Flags { get; set; }
    public Dictionary<string, string>? Strings { get; set; }
    public Dictionary<string, ChallengeData>? Challenges { get; set; }
    /// <summary>
    /// JSON keys are text, so the serializer parses each into an int; a key that is no whole number
    /// makes the read fail, and Read then returns null.
    /// </summary>
    public Dictionary<int, StageData>? Stages { get; set; }
    public Dictionary<string, MissionData>? Missions { get; set; }
    public List<string>? FeaturedMachines { get; set; }
    public List<string>? MachinesPendingUnlock { get; set; }
    public Level? Level { get; set; }
    public Level? NextLevel { get; set; }
    public Dictionary<string, DateTime>? PendingGiftSends { get; set; }
    public Dictionary<string, LeftOverPurchase>? PotentiallyUnconsumedSkus { get; set; }
    public int BetMultiplier { get; set; }
    public double MoneyInThePiggyBank { get; set; }
    public Dictionary<string, double>? PiggyBanksPurchased { get; set; }
    /// <summary>
    /// A missing date reads as the first day of year 1, but an explicit JSON null cannot fill a
    /// plain DateTime and fails the read of the whole file.
    /// </summary>
    public DateTime LastCollection { get; set; }
    public double BetAmount { get; set; }

    /// <summary>The cycle of one progressive jackpot.</summary>
    public sealed class JackpotData
    {
        public DateTime StartDate { get; set; }
        public DateTime ResetDate { get; set; }
        public int JackpotSessions { get; set; }
    }
}
