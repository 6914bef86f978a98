using Pendrake.Game.Commerce.Sandbox;
using Pendrake.Platform.Services;

namespace Pendrake.Testing;

/// <summary>The circumstances in which a driven game starts.</summary>
public sealed record GameSetup
{
    /// <summary>A Wednesday noon, far from weekends and midnights.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;
    public int Seed { get; init; } = 1;
    public LaunchOptions Options { get; init; } = new();
    public SandboxConditions Store { get; init; } = new();

    /// <summary>Leaves the terms and the daily bonus to be met. Otherwise the player has dealt with both today.</summary>
    public bool FirstVisit { get; init; }

    /// <summary>
    /// Gives the events of the scene data their cards on the lobby's wall. Without it the wall holds machines alone, and
    /// a test of the wall that wants event cards gives the lobby a pool of them itself.
    /// </summary>
    public bool EventCards { get; init; }

    /// <summary>
    /// Leaves the shipped events' dialogs and intros to greet the player. Otherwise the player has seen them, so that they
    /// stand in front of nothing that a test plays.
    /// </summary>
    public bool EventAnnouncements { get; init; }

    /// <summary>
    /// Serves the shipped timed challenges. Otherwise their feed comes empty, so that no challenge pays or opens its popups in
    /// a test of something else.
    /// </summary>
    public bool Challenges { get; init; }

    /// <summary>
    /// Lets the shipped pick-bonus event run. Otherwise the registry drops it as it fills, so that its ante and its games
    /// change none of the bets and spins that a test plays in its machines.
    /// </summary>
    public bool PickBonusEvent { get; init; }

    /// <summary>Changes the record on the first launch, before the main scene sees it.</summary>
    public Action<UserInfo>? Player { get; init; }

    public static TimeZoneInfo Zone(double hoursAheadOfUtc) =>
        TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hoursAheadOfUtc), "Test", "Test");
}
