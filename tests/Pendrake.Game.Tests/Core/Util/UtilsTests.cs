/*
 * Checks the helpers in Utils for text, time, chance and rounding, along with DateSaver and
 * ScreenshotUtility. xUnit builds a new instance for each case, so each has its own blank game,
 * which Dispose ends. The expected dates rest on that game's clock, which begins at 12:00 UTC on
 * Wednesday 4 March 2026, and on a local zone two hours ahead, so local time is 14:00.
 */
namespace Pendrake.Game.Tests.Core.Util;

public sealed class UtilsTests : IDisposable
{
    readonly GameDriver game = GameDriver.Blank(new GameSetup { TimeZone = GameSetup.Zone(2) });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Amounts below ten thousand stay whole, and a half thousand rounds up, so 12,500 gives 13K.
    /// With a larger unit switched off the smaller one simply grows, as in 1,000K and 1500M.
    /// </summary>
    [Theory]
    [InlineData(9_999, true, true, "9,999")]
    [InlineData(12_500, true, true, "13K")]
    [InlineData(999_999, false, false, "1,000K")]
    [InlineData(1_234_567, true, true, "1.234567M")]
    [InlineData(1_500_000_000, true, false, "1500M")]
    [InlineData(2_000_000_000, true, true, "2B")]
    public void Amounts_are_abbreviated(long amount, bool millions, bool billions, string expected) =>
        Assert.Equal(expected, Utils.convertTruncatedNumberString(amount, true, millions, billions));

    /// <summary>
    /// A time already past gives "0". Otherwise 18,450 seconds is 5 hours, 7 minutes and 30
    /// seconds, and the empty days are left out.
    /// </summary>
    [Theory]
    [InlineData(-5, false, false, "0")]
    [InlineData(9, false, true, "00:09")]
    [InlineData(450, false, false, "07:30")]
    [InlineData(18_450, false, false, "5:07:30")]
    [InlineData(86_400, false, false, "1:00:00:00")]
    [InlineData(86_400, true, false, "1 Day")]
    [InlineData(172_800, true, false, "2 Days")]
    public void Countdowns_drop_their_empty_leading_units(int seconds, bool daysOnly, bool emptyMinutes, string expected) =>
        Assert.Equal(expected, Utils.convertTimerString(Clock.Now.AddSeconds(seconds), daysOnly, useUTC: false, emptyMinutes));

    /// <summary>
    /// A date ahead of now also counts as today. Six days back the weekday is still clear, but
    /// seven days back it would be Wednesday again, like today, so the full date is written.
    /// </summary>
    [Theory]
    [InlineData(3, "Today 2:00 PM")]
    [InlineData(-1, "Yesterday 2:00 PM")]
    [InlineData(-6, "Thursday 2:00 PM")]
    [InlineData(-7, "Wednesday, February 25 2:00 PM")]
    public void Message_dates_grow_more_exact_with_age(int days, string expected) =>
        Assert.Equal(expected, Utils.convertDateString(Clock.Now.AddDays(days)));

    [Fact]
    public void Unix_stamps_are_milliseconds_rounded_up_and_never_negative()
    {
        // 5000 ticks are half a millisecond, which rounds up to 1.
        Assert.Equal(1, Utils.ConvertToUnixTimestamp(DateTime.UnixEpoch.AddTicks(5000)));
        // A second before the epoch gives its distance from it, 1000, not a negative number.
        Assert.Equal(1000, Utils.ConvertToUnixTimestamp(DateTime.UnixEpoch.AddSeconds(-1)));
        Assert.Equal(Utils.ConvertToUnixTimestamp(Clock.UtcNow), Utils.ConvertToUnixTimestamp(Clock.Now));
        // 2.5 milliseconds become 3, and the local result adds the zone's two hours.
        Assert.Equal(DateTime.UnixEpoch.AddHours(2).AddMilliseconds(3), Utils.FromUnixTimeMilliseconds(2.5, returnUTC: false));
        // A number far beyond the range of DateTime ends in its last year and does not throw.
        Assert.Equal(9999, Utils.FromUnixTimeMilliseconds(1e300).Year);
    }

    [Fact]
    public void Saved_dates_keep_their_kind_and_a_damaged_one_is_absent()
    {
        DateSaver.SaveDateToPrefs("local");
        DateSaver.SaveUTCDateToPrefs("utc");
        Prefs.SetString("damaged", "soon");

        Assert.StartsWith("-", Prefs.GetString("local"));
        // Both dates were saved at the same moment, yet the UTC one reads two hours old, which is
        // the zone's offset.
        Assert.Equal([TimeSpan.Zero, TimeSpan.FromHours(2)], new[] { "local", "utc" }.Select(DateSaver.TimeFromSavedEventToNow));
        // Text that is no date counts as empty, just like a key that was never saved.
        Assert.Equal([false, true, true], new[] { "local", "damaged", "absent" }.Select(DateSaver.SavedTimeIsEmpty));
    }

    [Fact]
    public void A_screenshot_is_named_after_the_local_time_in_the_month_day_year_order()
    {
        var utility = new ScreenshotUtility().Spawn();
        game.Step();
        game.PressKey(Key.G);

        var shot = Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, "Screenshots")));
        // The milliseconds are not padded, so one to three digits may follow the last dash.
        Assert.Matches(@"^03-04-2026_14-00-00-\d{1,3}\.png$", Path.GetFileName(shot));
        Assert.Equal(1, utility.count);
    }

    [Theory]
    [InlineData(0UL, 1000UL)]
    [InlineData(5_000_000UL, 1000UL)]
    public void A_count_stays_between_its_ends_whichever_way_it_runs(ulong start, ulong end)
    {
        // Runs a one-second count for slightly longer, so that it has certainly finished. The
        // downward case matters because a ulong difference taken the wrong way round would wrap to
        // a huge value.
        var (label, shown, completions) = (new Label().Spawn(), new List<ulong>(), 0);
        label.StartRoutine(
            Utils.countUpTextLong(label, start, end, 1, "+{0}", onComplete: () => completions++, onUpdate: shown.Add));
        game.Run(1.1f);

        Assert.All(shown, value => Assert.InRange(value, Math.Min(start, end), Math.Max(start, end)));
        Assert.Equal((start, "+1,000", 1), (shown[0], label.Text, completions));
    }

    [Fact]
    public void A_shuffle_moves_every_item()
    {
        // Starts at two because a single item has nowhere to move.
        for (var count = 2; count < 30; count++)
        {
            var items = Enumerable.Range(0, count).ToList();
            Utils.shuffle(items);
            Assert.Equal(Enumerable.Range(0, count), items.Order());
            // Each item equals its first index, so a pair of equal numbers would be an item left
            // in place.
            Assert.DoesNotContain(items.Index(), pair => pair.Index == pair.Item);
        }
    }

    [Fact]
    public void Draws_follow_their_weights_and_a_chance_is_a_fraction()
    {
        const int Draws = 20_000;
        // Over 20,000 draws the standard deviation of a share is about 0.003 here, so the
        // tolerance of 0.02 leaves chance failures very unlikely.
        double Share(Func<bool> drawn) => Enumerable.Range(0, Draws).Count(_ => drawn()) / (double)Draws;

        Assert.Equal(0.25, Share(() => Utils.weightedSucess(0.25f)), 0.02);
        Assert.Equal([1.0, 0.0], new[] { 2f, -1f }.Select(chance => Share(() => Utils.weightedSucess(chance))));
        Assert.Equal(0.3, Share(() => Utils.weightedRandomIndex([0.2f, 0.3f, 0.5f]) == 1), 0.02);
        // The weights add up to 0.2 only, and the missing 0.8 falls to the first index: 0.1 + 0.8
        // = 0.9.
        Assert.Equal(0.9, Share(() => Utils.weightedRandomIndex([0.1f, 0.1f]) == 0), 0.02);
        // The first argument acts as a seed: the same one gives the same number again.
        Assert.Equal(Utils.randomRange(7, 10, 20), Utils.randomRange(7, 10, 20));
        Assert.InRange(Utils.randomRange(8, 10, 20), 10, 20);
    }

    [Fact]
    public void Wrapping_breaks_between_words_and_inside_one_that_is_too_long()
    {
        var font = new Font(FontWeight.Regular, 20);
        // One unit short of four letters, so "aaaa" no longer fits on a line.
        var limit = Utils.GetTextWidth("aaaa", font) - 1;
        Assert.Equal("aa", Utils.wrapAtWidthLimit(font, limit, "aa", "|"));
        // A wrapped text has a space after each word, even the last. The long word is cut after
        // the letter that crosses the limit, so its first piece has four letters.
        Assert.Equal("a a |aa |aaaa|aa a ", Utils.wrapAtWidthLimit(font, limit, "a a aa aaaaaa a", "|"));
    }

    [Fact]
    public void Rounding_and_small_formats_keep_their_edges()
    {
        // Halves differ by place: 2500 to thousands goes up to 3000, while 2.5 to a whole number
        // goes to the even 2.
        Assert.Equal([3000, 2], new[] { Utils.RoundLeftOfDecimal(2500, -3), Utils.RoundLeftOfDecimal(2.5, 0) });
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.RoundLeftOfDecimal(1, -29));
        // -360 becomes 360 and not 0, and an angle above 360 is left as it is.
        Assert.Equal([360, 359, 400], new[] { -360f, -1, 400 }.Select(Utils.unwrapAngle));
        Assert.Equal(["59 min", "1 hr", "2 hrs and 1 min"], new[] { 59, 60, 121 }.Select(Utils.convertMinutesString));
        // The limit counts only the kept letters, so the dots make the result longer than three.
        Assert.Equal(["abc...", "abc", ""], new[] { "abcd", "abc", null }.Select(text => Utils.ellipsize(3, text)));
    }
}
