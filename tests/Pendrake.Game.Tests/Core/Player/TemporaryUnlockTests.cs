/*
 * Tests unlocks that last for a time, both those held in the saved record and those in the local
 * list, along with favourite machines. The constructor fills the catalogue with one open and two
 * locked machines, since unlocking looks machines up there. Tests then add unlocks, move the clock
 * or events, run the clean-up methods and see which entries remain. A `new UserInfo()` is used to
 * read back what was stored locally.
 */
using static Pendrake.Game.Core.Player.TemporaryUnlockedMachineContext;

namespace Pendrake.Game.Tests.Core.Player;

public sealed class TemporaryUnlockTests : PlayerTest
{
    /// <summary>
    /// The reserved name of the single saved entry that stands for an unlock of all machines.
    /// </summary>
    const string All = UserInfo.UNLOCK_ALL_MACHINES_CONTEXT_NAME;

    readonly DateTime start;

    public TemporaryUnlockTests()
    {
        // Midnight of the current day, which is never later than the clock, so an expiry two days
        // on still lies ahead.
        start = Clock.UtcNow.Date;
        // A new player meets neither level 9 nor the GOLD tier, so "High" and "Vip" are locked and
        // "Open" is not.
        MachineContext[] machines = [new("Open"), new("High") { unlockLevel = 9 }, new("Vip") { tierUnlock = VIPTier.GOLD }];
        foreach (var machine in machines)
            DownloadManager.instance.machines[machine.name] = machine;
    }

    static IEnumerable<string> Unlocked => Player.Collections.temporaryUnlockedMachineContexts.Select(entry => entry.name);
    static IEnumerable<string> UnlockedLocally => Player.LocalAllUnlockedMachines.Select(entry => entry.name);

    [Fact]
    public void An_unlock_is_only_for_locked_machines_and_is_never_shortened()
    {
        Unlock("Open", 2);
        Unlock("Unknown", 2);
        // No plays means no save: an open or unknown machine is turned down without touching the
        // record.
        Assert.Equal(0, Player.Plays);

        // The expiry moves from day 2 to day 4, and the later request for day 3 is ignored. The
        // entry keeps the method of its first unlock, even when another method extends it.
        Unlock("High", 2, UnlockMethod.Purchase);
        Unlock("High", 4);
        Unlock("High", 3);
        var entry = Assert.Single(Stored.Collections.temporaryUnlockedMachineContexts);
        Assert.Equal((start.AddDays(4), UnlockMethod.Purchase), (entry.expirationDateTime, entry.UnlockMethodType));

        Game.Clock.Advance(TimeSpan.FromDays(5));
        // An expired entry is still returned, marked as expired, until the removal below is
        // called.
        Assert.True(Player.isTemporaryOrLocalUnlockedMachine("High")?.isExpired);
        Player.removeExpiredTemporaryMachines();
        Assert.Empty(Unlocked);
    }

    [Fact]
    public void Unlocking_all_again_extends_only_the_reserved_entry()
    {
        Player.setAllMachinesToUnlock(start.AddDays(2), prioritySort: true, shouldAnimate: true);
        Player.setAllMachinesToUnlock(start.AddDays(5), prioritySort: false, shouldAnimate: false);

        Assert.Equal(start.AddDays(5), Assert.Single(Stored.Collections.temporaryUnlockedMachineContexts).expirationDateTime);
        // The second call moved only the saved entry to day 5; the machines in the local list keep
        // the day 2 of the first call.
        Assert.Equal(
            [("High", start.AddDays(2), false), ("Vip", start.AddDays(2), false)],
            new UserInfo().machinesUnlockedLocallyContext.LocallyUnlockedMachines
                .Select(entry => (entry.name, entry.expirationDateTime, entry.shouldAnimate)));
    }

    [Fact]
    public void The_unlock_of_all_lasts_only_while_its_event_runs()
    {
        var promotion = new EventContext { Name = "all", Type = EventType.FullGameUnlock };
        EventManager.instance.addEvent(promotion);
        Player.setAllMachinesToUnlock(start.AddDays(2), prioritySort: false, shouldAnimate: false);
        Player.removeExpiredTemporaryMachines();
        Player.cleanUpTemporaryMachines();
        Assert.Equal([All, "High", "Vip"], Unlocked.Concat(UnlockedLocally));

        EventManager.instance.removeEvent(promotion);
        // The unlock has two days left, but goes because its event has ended; the same clean-up
        // left it alone while the event ran.
        Player.removeExpiredTemporaryMachines();
        Assert.Empty(Unlocked.Concat(UnlockedLocally));
    }

    /// <summary>
    /// A featured unlock of "High" stays only if "High" is the card's first target: "High,Vip"
    /// keeps it, "Vip,High" does not. Without a matching card a default unlock goes too, while one
    /// from the mailbox stays.
    /// </summary>
    [Theory]
    [InlineData(UnlockMethod.FeaturedLocation, "High,Vip", true)]
    [InlineData(UnlockMethod.FeaturedLocation, "Vip,High", false)]
    [InlineData(UnlockMethod.Default, "", false)]
    [InlineData(UnlockMethod.MailBoxPromo, "", true)]
    public void A_featured_unlock_goes_with_its_card(UnlockMethod method, string targets, bool stays)
    {
        EventManager.instance.addEvent(
            new() { Name = "card", Type = EventType.Location, targets = targets, LobbyImageUrl = "a.png" });
        Unlock("High", 2, method);
        Player.cleanUpTemporaryMachines();
        Assert.Equal(stays, Unlocked.Any());
    }

    [Fact]
    public void Favourites_forget_a_machine_that_left_the_catalogue()
    {
        // "Gone" is not in the catalogue, so it is missing both from the list read back and from
        // the stored text, while the others keep their order.
        foreach (var name in new[] { "Vip", "Gone", "Open" })
            Player.machineFavoritesContext.addFavorite(name);
        Assert.Equal(["Vip", "Open"], new UserInfo().machineFavoritesContext.favorites);
        Assert.Equal("""{"_favorites":["Vip","Open"]}""", Prefs.GetString("machineFav"));
    }

    void Unlock(string name, int days, UnlockMethod method = UnlockMethod.Default) =>
        Player.addTemporaryUnlockedMachine(name, start.AddDays(days), false, false, false, method);
}
