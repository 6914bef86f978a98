/*
 * Checks how records are written as JSON and read back, including partial, sloppy and broken
 * input. Nested sample records cover inheritance, private stored fields, lists, nested records and
 * dictionaries. Reading comes in several strengths: overwriting changes the fields named, the
 * trying form changes all or nothing, and salvaging keeps what it can and reports the rest.
 * Several tests write a record before and after, since comparing the two texts covers all its
 * stored fields at once.
 */
using System.Text.Json;
using Pendrake.Platform.Storage;

namespace Pendrake.Platform.Tests.Storage;

public class JsonTests
{
    /// <summary>
    /// The default value is Bronze, which is 0, and not None.
    /// </summary>
    enum Tier { None = -1, Bronze, Silver }

    [Fact]
    public void A_record_is_written_in_declared_order_without_nulls()
    {
        var player = new Player { coins = ulong.MaxValue, tier = Tier.None, share = 0.1f, note = "kept in memory" };
        player.shelves["b"] = new Stats { spins = long.MinValue };
        player.shelves["a"] = new Stats();

        var text = Json.Write(player);

        // The inherited field comes first. Null name, ids and stats are written as an empty text,
        // an empty list and a default record with bet 20. The enum is written as its number, the
        // note is left out, and shelves keep the order of insertion, b before a.
        Assert.Equal(
            """{"success":false,"name":"","_level":1,"coins":18446744073709551615,"tier":-1,"share":0.1,"ids":[],"stats":"""
            + """{"spins":0,"bet":20},"shelves":{"_keyValues":[],"_keys":["b","a"],"_values":["""
            + """{"spins":-9223372036854775808,"bet":20},{"spins":0,"bet":20}]},"Rank":0}""",
            text);
        Assert.Equal(text, Json.Write(Json.Read<Player>(text)));
    }

    /// <summary>
    /// NaN and infinity have no JSON number form, so these rows need special handling both ways.
    /// Tuple equality treats NaN as equal to itself.
    /// </summary>
    [Theory]
    [InlineData("a \"quoted\" {name} \\", float.NaN)]
    [InlineData("\u00a9\u0099\u00ae\n\ud83c\udfb0", float.NegativeInfinity)]
    public void Awkward_values_come_back_unchanged(string name, float share)
    {
        var read = Json.Read<Player>(Json.Write(new Player { name = name, share = share }));
        Assert.Equal((name, share), (read.name, read.share));
    }

    /// <summary>
    /// A lone surrogate has no valid UTF-8 form. Only the start is compared, so what takes its
    /// place is left open.
    /// </summary>
    [Fact]
    public void Half_a_surrogate_pair_does_not_stop_a_save() =>
        Assert.StartsWith("Al", Json.Read<Player>(Json.Write(new Player { name = "Al\ud83c" })).name);

    [Fact]
    public void Overwriting_changes_only_what_the_text_names()
    {
        var stats = new Stats { spins = 7 };
        var player = new Player { name = "Ann", coins = 5, ids = [1, 2], stats = stats };
        player.shelves["kept"] = stats;

        // A null leaves the name alone, the list is replaced and not appended to, and the nested
        // record is filled in place, so other references to it see the change. Keys without values
        // leave the shelves untouched.
        Json.Overwrite(
            """{"unknown":[{}],"name":null,"_level":9,"ids":[3],"stats":{"bet":40},"shelves":{"_keys":["x"]}}""", player);

        Assert.Equal(("Ann", 5UL, 9), (player.name, player.coins, player.Level));
        Assert.Equal([3], player.ids);
        Assert.Same(stats, player.stats);
        Assert.Equal((7L, 40), (stats.spins, stats.bet));
        Assert.Equal(["kept"], player.shelves.Keys);
    }

    [Fact]
    public void Near_misses_are_forgiven()
    {
        // The fraction is cut towards zero, so -2.9 gives -2; "1e3" gives 1000; a record may come
        // as JSON inside a string. Two keys with one value keep only the first key.
        var player = Json.Read<Player>("""
            {"success":1, "name":404, "_level":-2.9, "coins":"1e3", "tier":"Silver", "stats":"{\"spins\":3}",
             "shelves":{"_keys":["a","b"],"_values":[""]}}
            """);

        Assert.Equal((true, "404", Tier.Silver), (player.success, player.name, player.tier));
        Assert.Equal((-2, 1000UL), (player.Level, player.coins));
        Assert.Equal(3, player.stats!.spins);
        Assert.Equal(["a"], player.shelves.Keys);
    }

    /// <summary>
    /// Several rows start with a field that reads well, such as the name "Bob", so a reader that
    /// applied fields as it went would fail here. The larger coins value is one above the ulong
    /// maximum. A string holding JSON is refused at the top level, though it is accepted for a
    /// nested record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\"{}\"")]
    [InlineData("<html>")]
    [InlineData("""{"name":"Bob","coins":9""")]
    [InlineData("""{"name":"Bob","coins":-1}""")]
    [InlineData("""{"name":"Bob","coins":18446744073709551616}""")]
    [InlineData("""{"success":true,"name":"\ud800"}""")]
    [InlineData("""{"name":"Bob","ids":[4,"x"]}""")]
    [InlineData("""{"stats":{"spins":1},"shelves":{"_keys":[],"_values":[]},"Rank":{}}""")]
    public void An_unreadable_text_leaves_the_record_as_it_was(string text)
    {
        var player = new Player { name = "Ann", ids = [1], stats = new Stats(), shelves = { ["a"] = new Stats() } };
        var before = Json.Write(player);

        Assert.False(Json.TryOverwrite(text, player));
        Assert.Equal(before, Json.Write(player));
        Assert.ThrowsAny<JsonException>(() => Json.Read<Player>(text));
    }

    [Fact]
    public void Salvaging_keeps_every_field_that_reads_and_names_each_that_does_not()
    {
        var player = new Player { name = "Ann", coins = 5, ids = [1], stats = new Stats { spins = 7 }, Rank = 2 };

        var report = Json.Salvage(
            """{"name":"Bob","coins":-1,"ids":[4,"x"],"stats":{"spins":"many","bet":40},"Rank":{}}""", player);

        Assert.Equal(("Bob", 5UL, 7L, 40, 2), (player.name, player.coins, player.stats.spins, player.stats.bet, player.Rank));
        Assert.Equal([1], player.ids);
        // The two are name and stats.bet; the nested record is not counted itself. The list is
        // dropped whole, so its readable 4 does not replace the old content.
        Assert.Equal(2, report.FieldsRead);
        Assert.Equal(["coins", "ids", "stats.spins", "Rank"], report.Dropped.Select(reason => reason.Split(':')[0]));

        var before = Json.Write(player);
        // Text that is not JSON at all counts as one dropped entry with no fields read.
        Assert.Equal((0, 1), (Json.Salvage("<html>", player).FieldsRead, Json.Salvage("<html>", player).Dropped.Count));
        Assert.Equal(before, Json.Write(player));
    }

    [Fact]
    public void A_payload_reads_as_texts_by_key() => Assert.Equal(
        new Dictionary<string, string> { ["url"] = "a/b", ["max"] = "3" },
        Json.Read<Dictionary<string, string>>("""{"url":"a/b","max":3}"""));

    /// <summary>
    /// Writing throws for a DateTime field, so the missing support shows at the save and not as
    /// lost data later.
    /// </summary>
    [Fact]
    public void A_field_with_no_json_form_is_refused_rather_than_lost() =>
        Assert.Throws<NotSupportedException>(() => Json.Write(new Dated()));

    class Reply
    {
        public bool success = false;
    }

    sealed class Player : Reply
    {
        public string? name;
        /// <summary>
        /// Private and readonly, yet written and overwritten because of the attribute; the Level
        /// property only exposes it and is not written.
        /// </summary>
        [Stored] readonly int _level = 1;
        public ulong coins;
        [NotStored] public string note = "";
        public Tier tier;
        public float share;
        public List<int>? ids;
        public Stats? stats;
        public Shelves shelves = [];

        /// <summary>
        /// The attribute goes on the compiler's backing field, but the JSON name is that of the
        /// property, "Rank".
        /// </summary>
        [field: Stored] public int Rank { get; set; }
        public int Level => _level;
    }

    sealed class Stats
    {
        public long spins;
        public int bet = 20;
    }

    sealed class Shelves : StoredDictionary<string, Stats>;

    sealed class Dated
    {
        public DateTime when = DateTime.UnixEpoch;
    }
}
