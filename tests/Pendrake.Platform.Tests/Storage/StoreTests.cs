/*
 * Checks the key-value store, the preferences and records built on it, and the file helpers, all
 * against real files. Each test gets its own TestWorld and so its own data folder. A test
 * typically writes through Prefs or a KeyValueStore and then opens a second store on the same
 * file, so that what it reads comes from disk and not from the first store's memory. Stores are
 * opened with Assert.Fail as their callback, which turns a reported problem into a failed test.
 * The crash test runs a separate writer process and kills it.
 */
using System.Diagnostics;
using Pendrake.Platform.Storage;

namespace Pendrake.Platform.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    readonly TestWorld world = new();

    /// <summary>A text that needs far more room than one page of the file.</summary>
    static readonly string Larger = new('x', 100_000);

    /// <summary>
    /// Worked out on each use, because the data folder changes with the world of each test.
    /// </summary>
    static string StoreFile => Path.Combine(App.DataFolder, KeyValueStore.FileName);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Changes_are_in_the_file_at_once()
    {
        Prefs.SetString("wiped", "x");
        Prefs.DeleteAll();
        Prefs.SetString("name'; --", "Ann");
        Prefs.SetInt("level", -3);
        Prefs.SetFloat("share", 0.1f);
        Prefs.SetString("deleted", "x");
        Prefs.DeleteKey("deleted");

        // Nothing has been closed or flushed by hand before this, so a change still held back by
        // Prefs would be missing here. The odd key shows that quotes and dashes are stored as
        // plain data.
        using var reopened = new KeyValueStore(StoreFile, Assert.Fail);
        Assert.Equal(["level=-3", "name'; --=Ann", "share=0.1"],
            reopened.Keys.Order().Select(key => $"{key}={reopened.Find(key)}"));
        // "Ann" is not a number, so GetInt falls back to the 7 it was given.
        Assert.Equal((-3, 0.1f, 7), (Prefs.GetInt("level"), Prefs.GetFloat("share"), Prefs.GetInt("name'; --", 7)));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "Ann")]
    public void A_damaged_file_is_set_aside_and_what_is_readable_kept(int damagedPage, string kept)
    {
        const int pageBytes = 4096;
        // The block closes the store before its bytes are read and overwritten. The file must span
        // at least three pages, or AsSpan would throw for page 2.
        using (var store = new KeyValueStore(StoreFile, Assert.Fail))
            store.Set("name", "Ann");
        var bytes = File.ReadAllBytes(StoreFile);
        bytes.AsSpan(damagedPage * pageBytes, pageBytes).Fill(0xAB);
        File.WriteAllBytes(StoreFile, bytes);

        // This write through Prefs meets the damage: one warning, the damaged bytes kept unchanged
        // in a copy, and a working file in their place. With page 2 damaged "Ann" is still
        // recovered; with page 0 or 1 it is lost, but the new level is stored all the same.
        Prefs.SetInt("level", 2);

        Assert.Equal(LogLevel.Warning, Assert.Single(world.Log).Level);
        Assert.Equal(bytes, File.ReadAllBytes(StoreFile + ".damaged"));
        using var reopened = new KeyValueStore(StoreFile, Assert.Fail);
        Assert.Equal((kept, "2"), (reopened.Find("name") ?? "", reopened.Find("level")));
    }

    [Fact]
    public void An_unreadable_record_counts_as_absent_and_costs_only_itself()
    {
        StoredRecord.Save("good", new Wallet { coins = 5 });
        // A number cannot be read as the list ids. The load then gives a fresh Wallet with 2000
        // coins and not a half-filled one with 9, and logs the key once. The missing key logs
        // nothing.
        Prefs.SetString("bad", """{"coins":9,"ids":7}""");

        Assert.Equal(5, StoredRecord.Load<Wallet>("good").coins);
        Assert.Equal(2000, StoredRecord.Load<Wallet>("bad").coins);
        Assert.Equal(2000, StoredRecord.Load<Wallet>("missing").coins);
        Assert.Contains("\"bad\"", Assert.Single(world.Log).Message);
    }

    [Fact]
    public void A_full_disk_refuses_a_write_once_reported_and_keeps_what_was_saved()
    {
        using var store = new KeyValueStore(StoreFile, Assert.Fail);
        List<string> told = [];
        store.WritesRefused += (refusal, _) => told.Add(refusal.ToString());
        store.Set("player", "saved");

        // With no growth allowed, 100,000 characters cannot fit. Both writes fail, yet
        // WritesRefused is raised for the first only, as the single entry in told shows.
        store.LimitGrowth(0);
        Assert.False(store.Set("player", Larger));
        Assert.False(store.Set("other", Larger));
        Assert.Equal(("saved", WriteRefusal.DiskFull), (store.Find("player"), store.Refusal));
        using (var reopened = new KeyValueStore(StoreFile, Assert.Fail))
            Assert.Equal(["player=saved"], reopened.Keys.Select(key => $"{key}={reopened.Find(key)}"));

        // Room for 400,000 bytes lets the same write succeed, and that success clears Refusal
        // without another event.
        store.LimitGrowth(Larger.Length * 4);
        Assert.True(store.Set("player", Larger));
        Assert.Equal((Larger, null), (store.Find("player"), store.Refusal));
        Assert.Equal(["DiskFull"], told);
    }

    [Fact]
    public void A_batch_that_a_full_disk_refuses_in_part_is_undone_as_a_whole()
    {
        using var store = new KeyValueStore(StoreFile, Assert.Fail);
        store.Set("order", "open");
        store.LimitGrowth(0);

        Assert.False(store.Together(() =>
        {
            // This small change might fit by itself; it must vanish because the receipt after it
            // is refused. The coins set after the refusal must not survive either.
            store.Set("order", "paid");
            store.Set("receipt", Larger);
            store.Set("coins", "500");
        }));
        Assert.Equal(["order=open"], store.Keys.Select(key => $"{key}={store.Find(key)}"));
        using var reopened = new KeyValueStore(StoreFile, Assert.Fail);
        Assert.Equal(["order=open"], reopened.Keys.Select(key => $"{key}={reopened.Find(key)}"));
    }

    [Fact]
    public void What_waits_for_a_batch_runs_once_after_the_disk_took_it_and_its_other_course_after_it_refused_it()
    {
        using var store = new KeyValueStore(StoreFile, Assert.Fail);
        List<string> ran = [];
        void Upload() => ran.Add($"upload of {store.Find("coins")}");

        // Outside a batch the action runs at once. No coins are stored yet, so Find gives null and
        // the entry reads "upload of " with nothing after it.
        store.WhenTaken(Upload);
        Assert.True(store.Together(() =>
        {
            store.Set("coins", "500");
            // The inner batch does not release the action: it waits for the outer one. Registered
            // twice, Upload still runs once, and it sees 600, the last value set.
            store.Together(() => store.WhenTaken(Upload));
            store.WhenTaken(Upload);
            Assert.Single(ran);
            store.Set("coins", "600");
        }));
        store.LimitGrowth(0);
        Assert.False(store.Together(() =>
        {
            store.Set("coins", Larger);
            store.WhenTaken(Upload, () => ran.Add("taken back"));
        }));
        // Lifting the limit makes the exception the only reason for the next batch to fail.
        // Neither course runs then, and the successful batch after it would expose an Upload left
        // waiting.
        store.LimitGrowth(long.MaxValue);
        Assert.Throws<InvalidOperationException>(() => store.Together(() =>
        {
            store.WhenTaken(Upload);
            throw new InvalidOperationException();
        }));
        Assert.True(store.Together(() => store.Set("coins", "700")));

        Assert.Equal(["upload of ", "upload of 600", "taken back"], ran);
    }

    [Fact]
    public void Killing_the_process_while_it_writes_leaves_every_key_old_or_new()
    {
        // The attempts share one file, so later writers start on what a killed one left. The store
        // is disposed at the end of each pass, before the next writer opens the file.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var lastSaved = KillAWriter(afterRounds: 20 + attempt * 17);

            using var store = new KeyValueStore(StoreFile, Assert.Fail);
            var rounds = EndlessWriter.Keys.Select(key => EndlessWriter.RoundOf(store.Find(key)!)).ToList();
            // Rebuilding each value from its round number and comparing it with the stored text
            // catches a value that was only partly written.
            Assert.Equal(rounds.Select(EndlessWriter.ValueOf), EndlessWriter.Keys.Select(store.Find));
            // The writer may die after saving some or all keys of a round but before reporting it,
            // so a key can be one round ahead of the last report. If 40 was reported, 40 and 41
            // are both right.
            Assert.All(rounds, round => Assert.InRange(round, lastSaved, lastSaved + 1));
        }
    }

    /// <summary>
    /// Dots inside or before a name are fine, but a name made only of dots, or dots and a space, is
    /// refused. Both slashes, a drive prefix, a null character and the Windows device name nul are
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData("Card_Ember Peak.v2.png", true)]
    [InlineData("..hidden", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData(".. ", false)]
    [InlineData("../storage.db", false)]
    [InlineData("..\\storage.db", false)]
    [InlineData("C:file", false)]
    [InlineData("a\0b", false)]
    [InlineData("nul.png", false)]
    public void Only_a_name_inside_the_folder_is_plain(string? name, bool plain) => Assert.Equal(plain, FileNames.IsPlain(name));

    [Fact]
    public void An_atomic_write_replaces_the_file_and_leaves_nothing_behind()
    {
        var folder = Path.Combine(App.DataFolder, "Cache");
        var file = Path.Combine(folder, "index");
        Disk.WriteAtomically(file, "a longer old text");
        // The second text is shorter than the first, so writing over the old bytes without cutting
        // the file would leave a tail and change the digest. The folder listing shows that no
        // temporary file remains.
        Disk.WriteAtomically(file, "abc");

        Assert.Equal([file], Directory.GetFiles(folder));
        Assert.All([Md5.OfFile(file), Md5.Of("abc"u8)], digest => Assert.Equal("900150983cd24fb0d6963f7d28e17f72", digest));
        Assert.True(Disk.FreeMegabytes > 0);
    }

    /// <summary>Gives the last round that the writer reported as saved.</summary>
    static int KillAWriter(int afterRounds)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var writer = Process.Start(
            new ProcessStartInfo(host, [typeof(EndlessWriter).Assembly.Location, StoreFile]) { RedirectStandardOutput = true })!;
        var output = new List<string?>();
        // Each line reports a round, so this waits until enough rounds are saved. If the writer
        // ends early, ReadLine gives null, the loop still finishes and the parse below throws,
        // which fails the test.
        while (output.Count < afterRounds)
            output.Add(writer.StandardOutput.ReadLine());
        writer.Kill();
        // Reports still in the pipe count as well. The piece after the last line break is empty or
        // a line cut short, so it is dropped: "21\n22\n2" yields 21 and 22.
        output.AddRange(writer.StandardOutput.ReadToEnd().Split('\n')[..^1]);
        writer.WaitForExit();
        return int.Parse(output[^1]!);
    }

    sealed class Wallet
    {
        /// <summary>
        /// The default differs from the stored values, which tells a fresh record from a loaded
        /// one.
        /// </summary>
        public int coins = 2000;
        public List<int> ids = [];
    }
}
