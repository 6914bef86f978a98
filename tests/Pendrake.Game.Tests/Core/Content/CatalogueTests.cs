/*
 * Checks how a configuration from the server shapes the catalogue of machines: which cached files
 * it makes stale, which machines are listed, and which are locked or open for a time. The tests
 * install a configuration through the fixture and read the result from the managers, often after a
 * reload to show that it was kept. Times are set relative to the game's own clock, which a test
 * can move forward.
 */
namespace Pendrake.Game.Tests.Core.Content;

public sealed class CatalogueTests : ContentFixture
{
    [Fact]
    public void An_update_deletes_exactly_the_stale_files()
    {
        MachineContext[] old = [new("Gone"), new("Bundle"), new("Card"), new("Same")];
        Configure(new() { machines = [.. old] });
        // Each of the four machines gets a bundle, a card and a card for the new UI, twelve files
        // in all, stored under the default stamp of 1.
        foreach (var name in old.SelectMany(it => new[] { it.bundleFileName, it.cardFileName, it.cardNewUIFileName }))
            Store(name);

        // The new bundle version costs Bundle its bundle, and the new card version costs Card both
        // of its cards. Gone loses its bundle but keeps its cards. That removes four files and
        // leaves eight. Ordinal order puts the capitals before the lower-case bundle names.
        Configure(new() { machines = [new("Bundle") { bundleVersion = 4 }, new("Card") { cardVersion = 2 }, new("Same")] });
        Reload();
        Assert.Equal(["Bundle", "Card", "Same"], Configuration.machines.Keys);
        Assert.Equal(
            ["Card_Bundle", "Card_Gone", "Card_NewUI_Bundle", "Card_NewUI_Gone", "Card_NewUI_Same", "Card_Same", "card", "same"],
            Directory.GetFiles(CacheManager.cacheDirectoryPath).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_load_drops_tall_machines_and_hidden_ones_are_found_by_name_only()
    {
        // Sizes 1, 3 and 5 are dropped as tall. The others stay with their number of reels, so
        // size 2 gives "2:4".
        var sized = new[] { 0, 1, 2, 3, 4, 5, 7 }
            .Select(size => new MachineContext($"{size}") { size = (MachineContext.LobbyCardSize)size });
        Configure(new() { machines = [.. sized, new("Hidden") { isHiddenMachine = true }], baseDailyBonusValue = 9 });
        Reload();
        DownloadManager.instance.addDownloadedContent();
        Assert.Equal(["0:3", "2:4", "4:5", "7:3"],
            DownloadManager.instance.machines.Values.Select(it => $"{it.name}:{it.cardReels}"));
        Assert.NotNull(DownloadManager.tryGetMachineContext("Hidden"));
        Assert.Equal((9UL, "digest"), (Configuration.baseDailyBonusValue, Configuration.contentMd5));
    }

    [Fact]
    public void A_damaged_configuration_is_fetched_afresh_and_costs_no_current_bundle()
    {
        Store("kept", stamp: "4");
        Store("stale", stamp: "3");
        // The text is valid JSON but holds a number where the machines belong. The digest beside
        // it must be discarded too, since keeping it would suggest that the configuration is up to
        // date.
        Prefs.SetString("DownloadContext", """{"_contentMd5": "digest", "_machines": 5}""");
        Reload();
        Assert.Equal("", Configuration.contentMd5);
        // Bundle version 4 matches the stamp of one file and not the 3 of the other, so one
        // survives.
        Configure(new() { machines = [new("Kept") { bundleVersion = 4 }, new("Stale") { bundleVersion = 4 }] });
        Assert.Equal((true, false), (Cache.hasFile("kept"), Cache.hasFile("stale")));
    }

    [Fact]
    public void A_temporary_unlock_lifts_both_locks_until_it_expires()
    {
        var machine = new MachineContext("Locked") { unlockLevel = 20, tierUnlock = VIPTier.SILVER };
        Configure(new() { machines = [machine] });
        // One level below the requirement, so both locks would hold without the temporary unlock
        // of an hour.
        Player.Level = 19;
        Player.addTemporaryUnlockedMachine(machine.name, Clock.UtcNow.AddHours(1), false, false, false, default);
        Assert.Equal((false, false), (machine.isLevelLocked, machine.isTierLocked));
        game.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal((true, true), (machine.isLevelLocked, machine.isTierLocked));
        (Player.Level, Player.VipTier) = (20, VIPTier.SILVER);
        Assert.Equal((false, false), (machine.isLevelLocked, machine.isTierLocked));
    }

    /// <summary>
    /// The window lasts one day. At 48 hours ahead it is listed if announced, while 100 hours is
    /// too early even then. A start one hour ago means open, and one 25 hours ago means it closed
    /// an hour ago.
    /// </summary>
    [Theory]
    [InlineData(48, true, true, true)]
    [InlineData(48, false, false, false)]
    [InlineData(100, true, false, false)]
    [InlineData(-1, true, true, false)]
    [InlineData(-25, true, false, false)]
    public void A_days_window_is_listed_while_announced_or_open(int hoursToStart, bool announces, bool listed, bool comingSoon)
    {
        var start = Clock.UtcNow.AddHours(hoursToStart);
        var window = new ExpiringContentContext
        {
            showComingSoon = announces,
            startTime = Utils.ConvertToUnixTimestamp(start),
            endTime = Utils.ConvertToUnixTimestamp(start.AddDays(1)),
        };
        Assert.Equal((listed, comingSoon), (window.isActiveNow, window.isComingSoon));
    }

    /// <summary>
    /// The count is the number of unlock levels reached: with 3, 6 and 10, level 5 has passed one
    /// and level 6 two. Below the first the answer is -1, not 0.
    /// </summary>
    [Fact]
    public void Bet_steps_open_with_the_level() => Assert.Equal(
        [-1, 1, 1, 2, 3], new[] { 2, 3, 5, 6, 10 }.Select(new FtuxContext { bet_unlocks = [3, 6, 10] }.GetBetIndiceCountByLevel));
}
