using Microsoft.Data.Sqlite;

namespace Pendrake.Platform.Storage;

/// <summary>Texts under keys in an SQLite file. Each write is atomic, and has left the process when the call returns.</summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "storage.db";

    const int SqlError = 1;
    const int CorruptError = 11;
    const int NotADatabaseError = 26;

    readonly Dictionary<string, string> entries = [];
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;

    /// <summary>Opens or creates the file. A damaged one is set aside, and what could be read of it is kept.</summary>
    public KeyValueStore(string file, Action<string> warn)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        upsert = new SqliteCommand(
            "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value", connection);
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$value", SqliteType.Text);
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
    }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    public string? Find(string key) => entries.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Find(key) == value)
            return;
        Write(key, value);
        entries[key] = value;
    }

    public void Delete(string key)
    {
        using var command = new SqliteCommand("DELETE FROM entries WHERE key = $key", connection);
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
        entries.Remove(key);
    }

    public void DeleteAll()
    {
        Execute("DELETE FROM entries");
        entries.Clear();
    }

    /// <summary>Commits the action's writes as one, also when it throws, since they have been made in memory by then.</summary>
    public void Together(Action changes)
    {
        Execute("SAVEPOINT together");
        try
        {
            changes();
        }
        finally
        {
            Execute("RELEASE together");
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    static string SetAside(string file)
    {
        var aside = file + ".damaged";
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, aside + suffix, overwrite: true);
        return Path.GetFileName(aside);
    }

    void Open()
    {
        connection.Open();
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
