using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pendrake.Platform.Storage;

/// <summary>Texts under keys in an SQLite file. Each write is atomic, and has left the process when the call returns.</summary>
/// <remarks>
/// A write that the disk refuses changes neither the file nor what the store reads back: it returns false and is reported
/// through <see cref="WritesRefused"/>, so that the program can tell the player and go on.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "storage.db";

    const int SqlError = 1;
    const int ReadOnlyError = 8;
    const int InputOutputError = 10;
    const int CorruptError = 11;
    const int CannotOpenError = 14;
    const int NotADatabaseError = 26;
    const int FullError = 13;

    /// <summary>SQLite's own ceiling on the pages of a file.</summary>
    const long MostPages = 4_294_967_294;

    /// <summary>What the disk means by each error with which it refuses a write.</summary>
    static readonly Dictionary<int, WriteRefusal> Refusals = new()
    {
        [ReadOnlyError] = WriteRefusal.ReadOnly,
        [InputOutputError] = WriteRefusal.DiskError,
        [FullError] = WriteRefusal.DiskFull,
    };

    /// <summary>The file itself and the two that SQLite keeps beside it.</summary>
    static readonly string[] SqliteSuffixes = ["", "-wal", "-shm"];

    readonly Dictionary<string, string> entries = [];
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly Action<string> warn;
    int batches;
    bool batchRefused;
    bool checkpointDue;

    /// <summary>What waits for the outermost batch to be taken, and is dropped when the disk refuses it.</summary>
    List<(Action Taken, Action? Refused)> afterBatch = [];

    /// <summary>Opens or creates the file. A damaged one is set aside, and what could be read of it is kept.</summary>
    /// <exception cref="UnusableFileException">The file, or one that SQLite keeps beside it, is read-only, a folder or
    /// unreadable: setting it aside would not help, and might hide what the player has saved.</exception>
    public KeyValueStore(string file, Action<string> warn)
    {
        this.warn = warn;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        upsert = new SqliteCommand(
            "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value", connection);
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$value", SqliteType.Text);
        if (WriteAheadLog.FindLoss(file) is { } loss)
            warn($"{loss}, so the saves that it held beyond {Path.GetFileName(file)} are lost{KeepDamagedLog(file)}.");
        try
        {
            Open();
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SqlError or CorruptError or NotADatabaseError)
        {
            connection.Close();
            warn($"{file} is damaged and was set aside as {SetAside(file)}: {exception.Message}");
            Open();
            foreach (var (key, value) in entries)
                Write(key, value);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is ReadOnlyError or InputOutputError or CannotOpenError)
        {
            Dispose();
            throw Unusable(file, failure);
        }
    }

    /// <summary>Raised by the first write that the disk refuses after one that it took, and so once for each spell.</summary>
    public event Action<WriteRefusal, string>? WritesRefused;

    /// <summary>Why the disk refused the last write, or null when it took it.</summary>
    public WriteRefusal? Refusal { get; private set; }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    public string? Find(string key) => entries.GetValueOrDefault(key);

    /// <summary>False when the disk refused the write.</summary>
    public bool Set(string key, string value)
    {
        if (Find(key) == value)
            return true;
        if (!Attempt(() => Write(key, value)))
            return false;
        entries[key] = value;
        return true;
    }

    public bool Delete(string key)
    {
        using var command = new SqliteCommand("DELETE FROM entries WHERE key = $key", connection);
        command.Parameters.AddWithValue("$key", key);
        if (!Attempt(() => command.ExecuteNonQuery()))
            return false;
        entries.Remove(key);
        return true;
    }

    public bool DeleteAll()
    {
        if (!Attempt(() => Execute("DELETE FROM entries")))
            return false;
        entries.Clear();
        return true;
    }

    /// <summary>Copies the log into the file, so that damage to the log can cost no save made so far. Inside
    /// <see cref="Together"/> it waits for the end of the outermost, as SQLite cannot copy an unfinished change.</summary>
    public void Checkpoint()
    {
        if (batches > 0)
        {
            checkpointDue = true;
            return;
        }
        checkpointDue = false;
        try
        {
            // Passive, so that a reader of the file never holds the game up; the next forced save copies what it left.
            Execute("PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (SqliteException failure)
        {
            // The log still holds every save, and a full disk is no reason to stop the game here.
            warn($"{connection.DataSource} could not be brought up to date with its log: {failure.Message}");
        }
    }

    /// <summary>Commits the action's writes as one, also when it throws, since they have been made in memory by then.</summary>
    /// <returns>False when the disk refused any of them, and so all of them.</returns>
    public bool Together(Action changes)
    {
        Execute("SAVEPOINT together");
        batches++;
        var taken = true;
        List<(Action Taken, Action? Refused)> waiting = [];
        try
        {
            changes();
        }
        finally
        {
            batches--;
            // A batch inside another is merged into it, and an outer one that the disk refused undoes both.
            if (batches == 0)
                taken = End();
            else if (batchRefused)
                taken = false;
            else
                Execute("RELEASE together");
            // What waited for a batch that threw is dropped with it, rather than left for the next batch.
            if (batches == 0)
                (waiting, afterBatch) = (afterBatch, waiting);
        }
        if (batches > 0)
            return taken;
        if (checkpointDue)
            Checkpoint();
        foreach (var (onTaken, onRefused) in waiting)
            (taken ? onTaken : onRefused)?.Invoke();
        return taken;
    }

    /// <summary>
    /// Runs the first action once the writes made so far are on the disk: at once outside <see cref="Together"/>, and after
    /// the outermost batch inside one. When the disk refuses that batch, which a batch inside it cannot know, the second runs
    /// instead. A pair of actions that waits already, or one equal to it, waits once.
    /// </summary>
    public void WhenTaken(Action taken, Action? refused = null)
    {
        if (batches == 0)
            taken();
        else if (!afterBatch.Contains((taken, refused)))
            afterBatch.Add((taken, refused));
    }

    /// <summary>Lets the file grow by at most this many bytes, as a disk with only that much room left would.</summary>
    /// <remarks>The refusals are SQLite's own, as on a full disk. A write that fits in the file's free room succeeds.</remarks>
    public void LimitGrowth(long bytes)
    {
        var pages = (long)Execute("PRAGMA page_count")! + bytes / (long)Execute("PRAGMA page_size")!;
        Execute($"PRAGMA max_page_count = {Math.Clamp(pages, 1, MostPages)}");
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    /// <summary>Names the file that is in the way, and how, where that can be told.</summary>
    static UnusableFileException Unusable(string file, SqliteException failure)
    {
        if (SqliteSuffixes.Select(suffix => file + suffix).FirstOrDefault(Directory.Exists) is { } folder)
            return new UnusableFileException(folder, "it is a folder, not a file.", failure);
        return failure.SqliteErrorCode == ReadOnlyError
            ? new UnusableFileException(file, "it is read-only.", failure)
            : new UnusableFileException(file, failure.Message, failure);
    }

    /// <summary>The frames after a damaged one may still hold the latest saves, which SQLite would write over.</summary>
    static string KeepDamagedLog(string file)
    {
        var log = file + WriteAheadLog.LogSuffix;
        try
        {
            File.Copy(log, log + ".damaged", overwrite: true);
            return $", and {Path.GetFileName(log)}.damaged keeps a copy of it";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return File.Exists(log) ? $"; it could not be copied aside: {failure.Message}" : "";
        }
    }

    static string SetAside(string file)
    {
        var aside = file + ".damaged";
        foreach (var suffix in SqliteSuffixes.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, aside + suffix, overwrite: true);
        return Path.GetFileName(aside);
    }

    void Open()
    {
        connection.Open();
        // SQLite opens a file that it may not change for reading only, and would say so only at the first save.
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new SqliteException("The file is read-only.", ReadOnlyError);
        // NORMAL spares each save a wait for the disk: a power cut can lose the last saves, but never tear one.
        Execute("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);
            """);

        using (var select = new SqliteCommand("SELECT key, value FROM entries WHERE key NOTNULL AND value NOTNULL", connection))
        using (var rows = select.ExecuteReader())
        {
            while (rows.Read())
                entries[rows.GetString(0)] = rows.GetString(1);
        }

        // Damage to the index or the free list does not show in reading, but would fail every later save.
        if (Execute("PRAGMA integrity_check(1)") is string verdict and not "ok")
            throw new SqliteException(verdict, CorruptError);
    }

    /// <summary>Runs one write; false, with the refusal reported, when the disk refused it.</summary>
    bool Attempt(Action write)
    {
        // After a refusal the batch is undone as a whole, so its later writes must not be committed one by one.
        if (batches > 0 && batchRefused)
            return false;
        try
        {
            write();
        }
        catch (SqliteException exception) when (Refusals.TryGetValue(exception.SqliteErrorCode, out var refusal))
        {
            batchRefused = batches > 0;
            Refuse(refusal, exception.Message);
            return false;
        }
        if (batches == 0)
            Refusal = null;
        return true;
    }

    /// <summary>Commits the outermost batch or, when the disk refused any part of it, undoes the whole of it.</summary>
    bool End()
    {
        if (!batchRefused && Attempt(() => Execute("RELEASE together")))
            return true;
        batchRefused = false;
        // SQLite undoes the transaction itself after some refusals, and then there is nothing left to roll back.
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Execute("ROLLBACK");
        Reload();
        return false;
    }

    void Refuse(WriteRefusal refusal, string message)
    {
        var first = Refusal is null;
        Refusal = refusal;
        if (first)
            WritesRefused?.Invoke(refusal, message);
    }

    /// <summary>Reads every entry again, after a batch was undone.</summary>
    void Reload()
    {
        entries.Clear();
        using var select = new SqliteCommand("SELECT key, value FROM entries WHERE key NOTNULL AND value NOTNULL", connection);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            entries[rows.GetString(0)] = rows.GetString(1);
    }

    void Write(string key, string value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = value;
        upsert.ExecuteNonQuery();
    }

    object? Execute(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
