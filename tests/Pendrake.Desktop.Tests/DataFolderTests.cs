/*
 * Tests how DataFolder claims a folder and opens the files in it, and how the log limits its size.
 * The failure tests spoil a path first, then expect a StartupException that names it and gives the
 * true reason. What a spoiler returns is disposed at the end of the test, before Dispose deletes
 * the temporary folder, since a file that is still immutable could not be deleted.
 */
using System.Net.Sockets;
using Pendrake.Desktop.Records;
using Pendrake.Desktop.Startup;
using Pendrake.Platform;
using Pendrake.Platform.Storage;

namespace Pendrake.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pendrake-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_folder_has_one_game_at_a_time()
    {
        // The second claim comes while the first is held and must fail. The claim after the block
        // shows that disposing the first one frees the folder.
        using (DataFolder.Claim(folder.FullName))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(folder.FullName)).Message);
        DataFolder.Claim(folder.FullName).Dispose();
    }

    /// <summary>Folders that cannot be claimed although nobody holds them, as a read-only disk that keeps the last lock file.
    /// Each spoils the folder that it is given until what it gives back is disposed.</summary>
    public static TheoryData<string, Func<string, IDisposable?>> Spoilt_folders => new()
    {
        { "a file in place of the folder", data => File.Create(data) },
        { "a folder in place of the lock file", data => Folder(Path.Combine(data, "lock")) },
        { "a socket in place of the lock file", data => Listen(Path.Combine(Directory.CreateDirectory(data).FullName, "lock")) },
    };

    [Theory]
    [MemberData(nameof(Spoilt_folders))]
    public void Only_a_held_lock_is_taken_for_another_game(string _, Func<string, IDisposable?> spoil)
    {
        // This folder does not exist yet, so a spoiler can put a file in its place or create it
        // with a bad lock inside.
        var data = Path.Combine(folder.FullName, "data");
        // A using declaration accepts null, which Folder returns.
        using var spoilt = spoil(data);

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(data)).Message;
        Assert.DoesNotContain("already running", refusal);
        Assert.Contains(data, refusal);
    }

    /// <summary>Files of the data folder that the game cannot work without, each made unusable in its own way.</summary>
    public static TheoryData<string, string, Func<string, IDisposable?>> Files_in_the_way => new()
    {
        { KeyValueStore.FileName, "a folder", path => Folder(path) },
        { KeyValueStore.FileName, "read-only", path => ReadOnlyFile.Make(path, MakeStore) },
        { KeyValueStore.FileName + "-wal", "a folder", path => Folder(path) },
        { "device-id", "a folder", path => Folder(path) },
    };

    [Theory]
    [MemberData(nameof(Files_in_the_way))]
    public void A_file_in_the_way_stops_the_start_with_its_name(string name, string problem, Func<string, IDisposable?> spoil)
    {
        var path = Path.Combine(folder.FullName, name);
        using var spoilt = spoil(path);
        // OpenFiles takes no folder as an argument, so the World that knows it is made first, and
        // after the spoiling, so that nothing has yet opened the path.
        using var world = new World(new WorldOptions { DataFolder = folder.FullName });

        var refusal = Assert.Throws<StartupException>(DataFolder.OpenFiles).Message;
        Assert.Contains(path, refusal);
        Assert.Contains(problem, refusal);
        Assert.DoesNotContain('\n', refusal);
    }

    [Fact]
    public void The_log_keeps_its_latest_lines_and_stays_bounded_across_runs()
    {
        // Seven runs of 500 lines with over 1000 characters each write more than 3.5 million
        // characters. The total must stay between one and two times the largest size of a file,
        // and the newest line must be the last in game.log.
        for (var run = 0; run < 7; run++)
        {
            using var log = new LogFile(folder.FullName, TextWriter.Null, TimeProvider.System);
            for (var line = 0; line < 500; line++)
                log.Write(new LogEntry(LogLevel.Info, $"{new string('.', 1000)} {run}/{line}"));
        }

        Assert.InRange(folder.GetFiles().Sum(file => file.Length), RollingFile.LargestSize, 2 * RollingFile.LargestSize);
        Assert.EndsWith(" 6/499", File.ReadLines(Path.Combine(folder.FullName, "game.log")).Last());
    }

    /// <summary>Opening its file fails with an error of its own, also for root, whom no permission stops.</summary>
    static Socket Listen(string path)
    {
        // Bind creates the file at the path, and the socket is returned so that it stays bound
        // during the test.
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }

    static IDisposable? Folder(string path)
    {
        // Nothing needs undoing, as the folder is deleted with the rest of the test's files.
        Directory.CreateDirectory(path);
        return null;
    }

    /// <summary>
    /// Leaves a sound, closed store behind, so that being read-only is its only trouble. A problem
    /// reported while it is made fails the test.
    /// </summary>
    static void MakeStore(string path) => new KeyValueStore(path, Assert.Fail).Dispose();
}
