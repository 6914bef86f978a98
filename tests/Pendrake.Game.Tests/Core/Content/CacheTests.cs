/*
 * Exercises the file cache, its index on disk, the downloads that fill it and the asset bundles
 * opened from it. A test usually scripts the server's answer, starts a request, steps the game so
 * that callbacks are delivered, and then compares the words gathered in the inherited list of
 * heard callbacks. Reloading replaces the managers and reads the index again, which stands for a
 * new start. Holding the background work lets a test act between the arrival of an answer and its
 * delivery.
 */
using System.Text;

namespace Pendrake.Game.Tests.Core.Content;

public sealed class CacheTests : ContentFixture
{
    static byte[] Picture => ImageCodec.EncodePng(ImageCodec.Blank());
    static AssetBundleManager Bundles => AssetBundleManager.instance;

    [Fact]
    public void The_index_survives_a_start_and_only_indexed_files_are_deleted()
    {
        Store("a");
        // Storing a name again replaces its entry, so the index below lists one file with the
        // second digest and a size of 2.
        Store("a", [1, 2], "new");
        // Written past the manager and so absent from the index, which is why deleting it by name
        // must do nothing.
        File.WriteAllText(InCache("stranger"), "");
        Reload();
        Cache.deleteFile("stranger");
        Assert.True(File.Exists(InCache("stranger")));
        Assert.Equal(
            """{"_items":{"_keyValues":[],"_keys":["a"],"_values":[{"_fileName":"a","_md5":"new","_fileSize":2}]}}""",
            File.ReadAllText(CacheManager.cachePath));
        Assert.Equal("new", Cache.getFileMd5("a"));

        // Saving first puts the configuration into the preferences, so that its absence after the
        // clear proves something.
        Configuration.save();
        Cache.clear();
        Assert.Empty(Directory.GetFiles(CacheManager.cacheDirectoryPath));
        Assert.False(Cache.hasFile("a") || File.Exists(CacheManager.cachePath) || Prefs.HasKey("DownloadContext"));
    }

    /// <summary>
    /// The cases are an empty index, one of zero bytes, one cut off in the middle, and one that
    /// parses but names a file outside the cache folder. In each, the configuration and the named
    /// file survive and new files can be stored.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0")]
    [InlineData("""{"_items":{"_keys":["a"],"_val""")]
    [InlineData("""{"_items":{"_keys":["../device-id"],"_values":[{}]}}""")]
    public void A_damaged_index_costs_only_itself(string index)
    {
        Configure(new() { machines = [new("Kept")] });
        File.WriteAllText(CacheManager.cachePath, index);
        Reload();
        Cache.deleteFile("../device-id");
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "device-id")));
        Assert.Single(Configuration.machines);
        Assert.True(Store("b"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_or_damaged_picture_is_fetched_again_and_then_cached(bool missing)
    {
        Store("other", Picture);
        // Half a picture is present and indexed but cannot be decoded, so it has to be noticed on
        // reading and not by a look at the index.
        Store("picture", Picture[..(Picture.Length / 2)]);
        if (missing)
            File.Delete(InCache("picture"));
        Server.Serve(Picture);
        // The second round must be served from the cache, which the single request afterwards
        // proves. The other picture has to stay readable throughout.
        for (var i = 0; i < 2; i++)
        {
            Assert.NotNull(Fetch("picture"));
            Assert.NotNull(Cache.getTexture("other"));
        }
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void A_download_that_is_no_picture_is_not_kept_nor_held_against_the_next()
    {
        Server.Serve([1, 2, 3]);
        Assert.Null(Fetch("picture"));
        // Without the flag a failed picture arrives as null; with it the caller gets a blank
        // sprite of size one. Neither answer may be cached, or the good picture served next would
        // not be fetched.
        Assert.Equal(Vector2.One, Fetch("picture", blankOnError: true)?.Size);
        Assert.Empty(Directory.GetFiles(CacheManager.cacheDirectoryPath));
        Server.Serve(Picture);
        Assert.NotNull(Fetch("picture"));
    }

    [Theory]
    [InlineData("../victim")]
    [InlineData("x/../../victim")]
    [InlineData(@"..\victim")]
    [InlineData("{data}/victim")]
    [InlineData("..")]
    [InlineData("victim\0")]
    public void No_name_from_the_server_reaches_outside_the_cache(string name)
    {
        // Attribute arguments must be constants, so the data folder, known only at run time, is
        // filled in here.
        name = name.Replace("{data}", game.DataFolder);
        var victim = Path.Combine(game.DataFolder, "victim");
        // The victim is a working bundle, so a load that did reach it would report its text and
        // not "nothing".
        File.WriteAllBytes(victim, Zip("secret"));
        // With this folder in place, a path that goes through x and up again can be resolved where
        // the system wants each part to exist.
        Directory.CreateDirectory(InCache("x"));
        Server.Serve(Picture);

        Assert.Null(Fetch(name));
        var machine = new MachineContext(name) { isDownloadableMachine = true, cardUrl = FileUrl };
        Configure(new() { machines = [machine] });
        machine.getLobbyCardTexture(_ => heard.Add("card"));
        Cache.downloadEventDependencies(ContentEvent(name), () => heard.Add("stored"), () => heard.Add("failed"))!.Send();
        game.Step();
        Load(name);
        game.Step();
        // Dropping the machine makes the update clean up its stale files, so deletion is tried
        // with the name as well.
        Configure(new());

        // The card callback stays silent, the event download reports failure and the bundle load
        // yields null.
        Assert.Equal(["failed", "nothing"], heard);
        Assert.Equal(Zip("secret").Length, new FileInfo(victim).Length);
        Assert.Empty(Directory.GetFiles(CacheManager.cacheDirectoryPath, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_address_is_never_read_from_the_disk()
    {
        var file = Path.Combine(game.DataFolder, "private.png");
        File.WriteAllBytes(file, Picture);
        // The digest matches the file, so a refusal cannot be put down to a wrong checksum.
        Client.getData(
            new Uri(file).AbsoluteUri, true, (_, _) => heard.Add("read"), (_, _, _) => heard.Add("refused"), Md5.Of(Picture));
        game.Step();
        Assert.Equal(["refused"], heard);
    }

    [Fact]
    public void Event_content_is_fetched_once_for_each_digest()
    {
        Server.Serve(Picture);
        // An entry under another digest does not count as present, so a request is made. Once the
        // content is stored under the event's own digest, the same question gives null, meaning
        // there is nothing to fetch.
        Store("content", stamp: "older");
        var request = Cache.downloadEventDependencies(ContentEvent("content"))!;
        Assert.Equal(TimeSpan.FromMinutes(10), request.Timeout);
        request.Send();
        game.Step();
        Assert.Null(Cache.downloadEventDependencies(ContentEvent("content")));
    }

    /// <summary>
    /// Stored, damaged and refused downloads each run one callback. Aborted and orphaned ones run
    /// neither, yet the request itself still completes. In all five cases no draft may remain.
    /// </summary>
    [Theory]
    [InlineData("stored")]
    [InlineData("damaged")]
    [InlineData("refused")]
    [InlineData("aborted")]
    [InlineData("orphaned")]
    public void A_download_is_written_off_the_main_thread_and_leaves_no_draft_behind(string fate)
    {
        Server.Serve(fate == "damaged" ? [1, 2, 3] : Picture);
        // A folder that already has the target name makes the final move fail after a good
        // download.
        if (fate == "refused")
            Directory.CreateDirectory(InCache("content"));
        var request = Cache.downloadEventDependencies(ContentEvent("content"), () => heard.Add("stored"), () => heard.Add("failed"))!;
        var answered = false;
        request.OnCompleted += _ => answered = true;
        if (fate == "orphaned")
        {
            // The manager that made the request is replaced before the request is sent, so its
            // answer has no owner left.
            Reload();
            game.Step();
        }
        request.Send();
        if (fate == "aborted")
        {
            // Holding the background work keeps the answer undelivered, so the abort lands in the
            // middle of the download.
            game.World.Background.Held = true;
            game.Step();
            request.Abort();
            game.World.Background.Held = false;
        }
        game.Step();

        Assert.True(answered);
        Assert.Equal(fate switch { "stored" => ["stored"], "damaged" or "refused" => ["failed"], _ => [] }, heard);
        Assert.Equal(fate == "stored", File.Exists(InCache("content")) && File.ReadAllBytes(InCache("content")).SequenceEqual(Picture));
        Assert.DoesNotContain(Directory.GetFiles(CacheManager.cacheDirectoryPath), file => Disk.IsDraft(Path.GetFileName(file)));
    }

    [Fact]
    public void A_download_is_written_off_the_main_thread_and_only_moved_into_place()
    {
        // An old time stamped on the draft serves as a marker: it is still on the finished file
        // only if the draft was moved there, since writing the bytes anew would set the current
        // time.
        var written = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        DownloadWithItsAnswerHeld(() =>
        {
            var draft = Assert.Single(Directory.GetFiles(CacheManager.cacheDirectoryPath), file => Disk.IsDraft(Path.GetFileName(file)));
            File.SetLastWriteTimeUtc(draft, written);
        });

        Assert.Equal(["stored"], heard);
        Assert.Equal(written, File.GetLastWriteTimeUtc(InCache("content")));
    }

    [Fact]
    public void A_download_that_ends_after_the_cache_was_cleared_is_still_stored()
    {
        DownloadWithItsAnswerHeld(Cache.clear);

        Assert.Equal(["stored"], heard);
        Assert.Equal(Picture, File.ReadAllBytes(InCache("content")));
    }

    [Fact]
    public void Drafts_that_a_crash_left_are_deleted_at_the_next_start()
    {
        var draft = Disk.WriteDraft(CacheManager.cacheDirectoryPath, [1]);
        // This name also ends in .tmp, but the index lists it, so the clean-up at the start must
        // spare it. The unlisted notes.tmp stays too, so the ending alone does not condemn a file.
        var servers = $"{Guid.NewGuid():N}.tmp";
        File.WriteAllText(InCache("notes.tmp"), "");
        Store("kept");
        Store(servers);
        Reload();
        Assert.False(File.Exists(draft));
        Assert.True(File.Exists(InCache("notes.tmp")) && Cache.hasFile("kept"));
        Assert.True(File.Exists(InCache(servers)) && Cache.hasFile(servers));
    }

    [Fact]
    public void A_download_that_outlives_its_manager_leaves_the_new_index_alone()
    {
        Server.Serve(Picture);
        // The request belongs to the manager that the reload replaces. Were its late answer to
        // save the old index, the fresh entry would be gone after the last reload, which reads the
        // index from disk.
        var request = Cache.cacheBundle(FileUrl, "late", () => heard.Add("stored"));
        Reload();
        game.Step();
        Store("fresh");
        request.Send();
        game.Step();
        Reload();
        Assert.Empty(heard);
        Assert.True(Cache.hasFile("fresh"));
    }

    [Fact]
    public void Callers_share_one_opening_and_those_who_joined_run_last_first()
    {
        Store("bundle", Zip("text"));
        // The first call starts the opening and the other two join it while it is loading. The
        // starter is answered first and the joiners in reverse, hence 1, 3, 2.
        foreach (var caller in "123")
            Load("bundle", $"{caller} ");
        Assert.Equal(AssetBundleManager.BundleStatus.LOADING, Bundles.getBundleStatus("bundle"));
        game.Step();
        // The unload uses another letter case and leaves the open bundle alone: callers 4 and 5
        // are answered without a further step, whereas a new opening would need one.
        Bundles.Unload("BUNDLE", true);
        Load("bundle", "4 ");
        Bundles.loadThemeBundleAsset<string>("bundle", CacheManager.cacheDirectoryPath, "note", text => heard.Add($"5 {text}"));
        Assert.Equal(["1 text", "3 text", "2 text", "4 text", "5 text"], heard);
    }

    [Fact]
    public void After_an_unload_a_damaged_or_half_opened_bundle_is_opened_afresh()
    {
        // Cutting off the last ten bytes leaves an archive that cannot be opened, so its caller
        // hears "nothing".
        Store("bundle", Zip("text")[..^10]);
        Load("bundle");
        game.Step();
        Bundles.Unload("bundle", true);
        Store("bundle", Zip("text"));
        // Both callers are waiting when the bundle is unloaded, and neither may be answered by the
        // later opening.
        Load("bundle", "abandoned ");
        Load("bundle", "abandoned ");
        Bundles.Unload("bundle", true);
        Load("bundle");
        game.Step();
        Assert.Equal(["nothing", "text"], heard);
    }

    /// <summary>Downloads the event's content, and does something after the answer has arrived but before it is delivered.</summary>
    void DownloadWithItsAnswerHeld(Action meanwhile)
    {
        Server.Serve(Picture);
        var request = Cache.downloadEventDependencies(ContentEvent("content"), () => heard.Add("stored"))!;
        // The hold must be set before sending. The step then lets the answer come in, and the
        // action runs ahead of the second step, which delivers it.
        game.World.Background.Held = true;
        request.Send();
        game.Step();
        meanwhile();
        game.World.Background.Held = false;
        game.Step();
    }

    /// <summary>
    /// The digest is that of the picture, so an answer with other bytes fails the check and counts
    /// as damaged.
    /// </summary>
    static EventContext ContentEvent(string fileName) => new()
    {
        Type = EventContext.EventType.RorurIvezud,
        UnformattedPayload = Json.Write(new EventBasePayloadContext
        {
            dependenciesFilename = fileName, dependenciesUrl = FileUrl, dependencyMd5 = Md5.Of(Picture),
        }),
    };

    static byte[] Zip(string note) => TestBundle.Of(("texts/note.txt", Encoding.UTF8.GetBytes(note)));

    /// <summary>
    /// A missing asset arrives as null and is recorded as "nothing"; the caller's prefix brings its
    /// own trailing space.
    /// </summary>
    void Load(string bundleName, string caller = "") => Bundles.loadBundleAsset<string>(
        bundleName, CacheManager.cacheDirectoryPath, "texts/note.txt", text => heard.Add(caller + (text ?? "nothing")));

    /// <summary>
    /// One step must be enough for the answer, and the callback must have run exactly once, with a
    /// sprite or with null.
    /// </summary>
    Sprite? Fetch(string fileName, bool blankOnError = false)
    {
        List<Sprite?> delivered = [];
        Cache.getTextureByUrl(FileUrl, delivered.Add, fileName, blankOnError);
        game.Step();
        return Assert.Single(delivered);
    }
}
