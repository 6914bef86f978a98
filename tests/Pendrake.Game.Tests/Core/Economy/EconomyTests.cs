/*
 * Checks which bet ladder a machine is given, how ladders and XP from the server are merged with
 * the built-in offline ones, and how much XP each level needs. Most ladder tests go through one
 * helper: it installs the named server ladders, asks a factory for the ladder of a machine called
 * "Opened", and compares both the key and the ladder object. Events and player tags are set up
 * before that call, since they can overrule the machine's own key.
 */
namespace Pendrake.Game.Tests.Core.Economy;

public sealed class EconomyTests : ContentFixture
{
    const string All = "standard featured high low";
    const string Offline = "standard_offline";

    /// <summary>
    /// An unknown key falls back to the server's standard ladder, or to the offline standard if the
    /// server sent none. A key ending in _offline is honoured when such a ladder exists, and a
    /// known key the server did not send uses its offline twin.
    /// </summary>
    [Theory]
    [InlineData(All, "high", "high")]
    [InlineData(All, "", "standard")]
    [InlineData(All, "unknown", "standard")]
    [InlineData(All, "progressiveJackpot_offline", "progressiveJackpot_offline")]
    [InlineData(All, "unknown_offline", Offline)]
    [InlineData("high", "unknown", Offline)]
    [InlineData("", "progressiveJackpot", "progressiveJackpot_offline")]
    public void A_machine_names_its_ladder(string serverLadders, string machineKey, string expected) =>
        AssertLadder(expected, serverLadders, machineKey);

    [Fact]
    public void An_unverified_configuration_gives_offline_ladders()
    {
        // While the flag is set, even a ladder that the server did send is passed over. The
        // jackpot factory then has its own offline ladder, and follows the machine's key again
        // once the flag is cleared.
        DownloadManager.instance.CouldNotVerifyConfig = true;
        AssertLadder(Offline, All, "high");
        AssertLadder("progressiveJackpot_offline", All, "high", new ProgressiveJackpotBetLevelFactory());
        DownloadManager.instance.CouldNotVerifyConfig = false;
        AssertLadder("high", All, "high", new ProgressiveJackpotBetLevelFactory());
    }

    /// <summary>
    /// The event features "Opened", the machine the helper asks about, and so replaces its key
    /// "high". A payload can name another ladder. With two targets the event has no effect here,
    /// and without server ladders the offline standard is used.
    /// </summary>
    [Theory]
    [InlineData(All, "Opened", "", "featured")]
    [InlineData(All, "Opened", """{"_betLevel": "low"}""", "low")]
    [InlineData(All, "Other,Opened", "", "high")]
    [InlineData("", "Opened", "", Offline)]
    public void The_featured_machine_gets_the_events_ladder(string serverLadders, string targets, string payload, string expected)
    {
        AddEvent(EventContext.EventType.Location, payload, targets);
        AssertLadder(expected, serverLadders, "high");
    }

    /// <summary>
    /// The player has tags a and b, and the later match wins: in "a:high,b:low,c:high" that is b,
    /// hence low. Parts without a colon are skipped. With no matching tag the result is standard,
    /// not the machine's "high", and a ladder the server did not send gives the offline standard.
    /// </summary>
    [Theory]
    [InlineData(All, "a:high,b:low,c:high", "low")]
    [InlineData(All, "a:low,junk,a:high", "high")]
    [InlineData(All, "c:low", "standard")]
    [InlineData(All, "", Offline)]
    [InlineData("high", "a:low", Offline)]
    [InlineData("", "a:progressiveJackpot", "progressiveJackpot_offline")]
    public void A_players_tags_beat_the_featured_machine(string serverLadders, string value, string expected)
    {
        Player.Tags = ["a", "b"];
        AddEvent(EventContext.EventType.Location, "", "Opened");
        ExperimentManager.instance.Initialize(
            [new() { id = TaggedPlayerBetRuleCheck.EXPERIMENT_KEY, ug_min = -1, success = value }]);
        AssertLadder(expected, serverLadders, "high");
    }

    [Fact]
    public void Bets_are_capped_and_every_step_has_its_XP()
    {
        // The second bet is one above the limit of 999,999,999 and is cut to it.
        var ladders = Install(new()
        {
            betLevels = [new() { betLevelDescription = "high", betAmounts = [999_999_998, 1_000_000_000] }],
            xpByBetLevel =
                [new() { betLevelDescription = "high", xpAmounts = [1, 2_000_000_000] }, new() { betLevelDescription = "none" }],
        });
        var offlineXp = ladders.OfflineXpByBetLevel[Offline];
        Assert.Equal([999_999_998, 999_999_999], ladders.ServerBetLevels["high"]);
        // A step past the end takes the last amount, so step 9 of two gives 2,000,000,000. A
        // ladder sent without amounts gives 0, and one not sent at all uses the offline amounts
        // under the same rule.
        Assert.Equal(
            [1, 2_000_000_000, 0, offlineXp[2], offlineXp[^1]],
            new[] { ("high", 0), ("high", 9), ("none", 0), ("other", 2), ("other", 99) }
                .Select(step => ladders.getBetLevelXpAmount(step.Item1, step.Item2)));
    }

    [Fact]
    public void The_curve_has_three_tracks()
    {
        // The levels are picked on both sides of the changes of track, 200 against 201 and 6099
        // against 6100.
        Assert.Equal(
            [0, 564, 1_944, 126_420, 1_767_120, 1_801_764, 1_565_491_320, 226_985_697_164, 1_830_584_060_600_564],
            new[] { 1, 2, 4, 50, 200, 201, 6099, 6100, 100_000 }.Select(new UserLevelFactory().levelingAlgorithm));

        // The list is indexed by level, so level 2 reads 1234.9 and drops the fraction. Level 3
        // lies past its end and is calculated with the factor. Level 6100 keeps its earlier value,
        // untouched by the configuration.
        Configure(new() { xpPerLevel = { required_xp = [0, 0, 1234.9] }, ftux = { upper_leveling_factor = 2 } });
        Assert.Equal([1234, 3888, 226_985_697_164], new[] { 2, 3, 6100 }.Select(new UserLevelFactory().levelingAlgorithm));
    }

    /// <summary>
    /// The configuration has to be in place before the ladders are initialized, as they are built
    /// from it.
    /// </summary>
    static BetRepository Install(BetLevelsContext serverLadders)
    {
        Configuration.updateDownloadableContent(new() { dynamicBetLevels = serverLadders }, "digest");
        var ladders = new BetRepository().Spawn();
        ladders.InitializeBetLevels();
        return ladders;
    }

    static void AssertLadder(string expected, string serverKeys, string machineKey, IBetLevelFactory? factory = null)
    {
        var keys = serverKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var sent = keys.Select(key => new BetLevelContext { betLevelDescription = key, betAmounts = [1] });
        var ladders = Install(new() { betLevels = [.. sent] });
        factory ??= new CascadingChecksBetLevelFactory();
        var bets = factory.GetBetLevel(new MachineContext("Opened") { betLevel = machineKey });
        Assert.Equal(expected, factory.GetBetKey());
        // Comparing references shows that the ladder comes from the right set, which equal amounts
        // could not.
        Assert.Same((expected.EndsWith("_offline") ? ladders.OfflineBetLevels : ladders.ServerBetLevels)[expected], bets);
    }
}
