using Pendrake.Platform.Storage;

namespace Pendrake.Platform.Tests.Storage;

/// <summary>A store whose process died with saves on its write-ahead log, and then lost some of the log.</summary>
public sealed class LogDamageTests : IDisposable
{
    const int LateSaves = 5;
    const int LogHeaderBytes = 32;
    const int FrameBytes = 24 + 4096;

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Each damages the log that it is given. The checkpoint started the log afresh, and each late save wrote one
    /// frame of it.</summary>
    public static TheoryData<string, Action<string>, string> Damages => new()
    {
        { "deleted", File.Delete, "0" },
        { "its header garbled", log => Garble(log, at: 8), "0" },
        { "a frame in the middle garbled", log => Garble(log, at: FrameStart(2) + 100), "1" },
        { "cut short after a frame", log => Cut(log, FrameStart(3)), "2" },
        { "cut short in a frame", log => Cut(log, FrameStart(3) + 1000), "2" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_log_that_lost_saves_is_reported_and_kept_and_the_forced_save_stands(
        string _, Action<string> damage, string lateSaveLeft)
    {
        var file = KilledStore(checkpointAtEnd: false);
        var log = file + "-wal";
        var wholeLog = File.ReadAllBytes(log);
        damage(log);
        var damaged = File.Exists(log) ? File.ReadAllBytes(log) : null;

        var warnings = new List<string>();
        using var store = new KeyValueStore(file, warnings.Add);

        Assert.Contains($"{KeyValueStore.FileName}-wal", Assert.Single(warnings));
        Assert.Equal(("forced", lateSaveLeft), (store.Find("kept"), store.Find("late")));
        if (damaged is not null)
            Assert.Equal(damaged, File.ReadAllBytes(log + ".damaged"));
        Assert.NotEqual(wholeLog, damaged);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_log_that_lost_nothing_is_taken_without_a_word(bool checkpointAtEnd, bool deleteLog)
    {
        var file = KilledStore(checkpointAtEnd);
        if (deleteLog)
            File.Delete(file + "-wal");

        using var store = new KeyValueStore(file, Assert.Fail);
        Assert.Equal($"{LateSaves}", store.Find("late"));
    }

    /// <summary>Saves, copies the log into the file, saves more, and gives a copy of the files as they stood: what a killed
    /// process would leave, since closing the store copies the whole log into the file.</summary>
    static string KilledStore(bool checkpointAtEnd)
    {
        var file = Path.Combine(App.DataFolder, KeyValueStore.FileName);
        var left = Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "left")).FullName, KeyValueStore.FileName);
        using var store = new KeyValueStore(file, Assert.Fail);
        store.Set("kept", "forced");
        store.Set("late", "0");
        store.Checkpoint();
        for (var save = 1; save <= LateSaves; save++)
            store.Set("late", $"{save}");
        if (checkpointAtEnd)
            store.Checkpoint();
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Copy(file + suffix, left + suffix);
        return left;
    }

    static int FrameStart(int frame) => LogHeaderBytes + (frame - 1) * FrameBytes;

    static void Garble(string file, int at)
    {
        using var stream = File.OpenWrite(file);
        stream.Position = at;
        stream.Write([0xDE, 0xAD, 0xBE, 0xEF]);
    }

    static void Cut(string file, int length)
    {
        using var stream = File.OpenWrite(file);
        stream.SetLength(length);
    }
}
