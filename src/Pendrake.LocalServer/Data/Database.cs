/*
 * Keeps the server's state in one SQLite file, through a single connection guarded by a lock. The
 * constructor opens the file, creates or extends its tables and checks it, starting afresh if it
 * is damaged. Execute, Scalar and Query all go through Run, which holds the lock for one
 * statement; Atomically holds it over several and wraps them in a transaction. GameServer disposes
 * of this object after the web app has stopped.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Pendrake.LocalServer.Data;

/// <summary>server.db, used by one request at a time. Statements name their values $1, $2 and so on.</summary>
sealed class Database : IDisposable
{
    const string FileName = "server.db";
    /// <summary>
    /// SQLite's primary result codes. The constructor sets the file aside on these three only;
    /// another error, such as a locked file, propagates and leaves the file where it is.
    /// </summary>
    const int SqlError = 1;
    const int CorruptError = 11;
    const int NotADatabaseError = 26;

    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN;
        CREATE TABLE IF NOT EXISTS settings (name TEXT PRIMARY KEY, value NOT NULL);
        CREATE TABLE IF NOT EXISTS players (device TEXT PRIMARY KEY, record TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS history (id INTEGER PRIMARY KEY, device TEXT NOT NULL, logs TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT, device TEXT NOT NULL, kind INTEGER NOT NULL, text TEXT NOT NULL,
            attached TEXT NOT NULL DEFAULT '', is_read INTEGER NOT NULL DEFAULT FALSE,
            is_collected INTEGER NOT NULL DEFAULT FALSE, created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS devices (device TEXT PRIMARY KEY, first_seen INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS pushes (id INTEGER PRIMARY KEY, device TEXT NOT NULL, message TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS purchases (
            device TEXT NOT NULL, order_number TEXT NOT NULL, product TEXT NOT NULL, quantity INTEGER NOT NULL,
            cost REAL NOT NULL, source TEXT NOT NULL, counts_as_favorite INTEGER NOT NULL, UNIQUE (device, order_number));
        COMMIT;
        """;

    /// <summary>Columns that came after the first form of a table, which a file of that time lacks.</summary>
    static readonly (string Table, string Column, string Definition)[] LaterColumns =
    [
        ("messages", "offer_type", "INTEGER NOT NULL DEFAULT -1"),
        ("messages", "title", "TEXT NOT NULL DEFAULT ''"),
        ("messages", "payload", "TEXT NOT NULL DEFAULT ''"),
        ("messages", "conditions", "TEXT NOT NULL DEFAULT '[]'"),
        ("messages", "local_pushes", "TEXT NOT NULL DEFAULT '[]'"),
        // When the server stops listing a promotion, in Unix milliseconds; 0 for the conversation, which is kept for a time.
        ("messages", "ends_at", "INTEGER NOT NULL DEFAULT 0"),
    ];

    /// <summary>
    /// A thread that holds this lock may take it again, which lets the work inside Atomically call
    /// Execute, Scalar and Query.
    /// </summary>
    readonly Lock gate = new();
    readonly SqliteConnection connection;

    /// <summary>A damaged file is set aside: the game still holds the player, and uploads it again.</summary>
    public Database(string folder, Action<string> warn)
    {
        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        // Without pooling, Close releases the file itself, which the move below needs.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            Open();
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is SqlError or CorruptError or NotADatabaseError)
        {
            connection.Close();
            File.Move(file, $"{file}.damaged", overwrite: true);
            // The old write-ahead log belongs to the file just moved and must not be met by the
            // new one. Delete does nothing if there is no log.
            File.Delete($"{file}-wal");
            warn($"{file} is damaged and was set aside: {damage.Message}");
            // A second failure is not caught here and reaches the caller.
            Open();
        }
    }

    public int? LastPort
    {
        // A missing row, or a number outside 1 to 65535, gives null. Setting null stores 0, which
        // therefore reads back as null.
        get => Scalar("SELECT value FROM settings WHERE name = 'port'") is long port and > 0 and <= IPEndPoint.MaxPort
            ? (int)port
            : null;
        set => Execute("REPLACE INTO settings (name, value) VALUES ('port', $1)", value ?? 0);
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, params object[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    /// <summary>
    /// Gives null when there is no row; integers arrive as long, whatever type was stored.
    /// </summary>
    public object? Scalar(string sql, params object[] values) => Run(sql, values, command => command.ExecuteScalar());

    /// <summary>
    /// Reads all rows into a list before the lock is released, so no reader outlives its command.
    /// The read function runs under the lock.
    /// </summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values) => Run(sql, values, command =>
    {
        using var rows = command.ExecuteReader();
        var results = new List<T>();
        while (rows.Read())
            results.Add(read(rows));
        return results;
    });

    /// <summary>Runs several statements as one, with no other request in between.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (gate)
        {
            // If the work throws, the transaction is disposed without a commit and rolls back; a
            // returned failure reply still commits. Calls must not be nested, since the connection
            // allows one transaction at a time.
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    void Open()
    {
        connection.Open();
        // The tables must exist before columns can be added to them. The integrity check comes
        // last and throws with CorruptError, so the constructor handles a bad verdict like a file
        // that SQLite refuses to open.
        Execute(Schema);
        AddLaterColumns();
        if (Scalar("PRAGMA integrity_check(1)") is string verdict and not "ok")
            throw new SqliteException(verdict, CorruptError);
    }

    void AddLaterColumns()
    {
        foreach (var (table, column, definition) in LaterColumns)
        {
            // The query gives 1 if the column exists and no row if not, so a repeated opening adds
            // nothing. The names are spliced in because ALTER TABLE takes no parameters for them.
            if (Scalar($"SELECT 1 FROM pragma_table_info('{table}') WHERE name = $1", column) is null)
                Execute($"ALTER TABLE {table} ADD COLUMN {column} {definition}");
        }
    }

    T Run<T>(string sql, object[] values, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            // A command made by the connection joins its open transaction, which is how statements
            // inside Atomically become part of it.
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            // Index counts from 0 and the names from 1: the first value becomes $1, the second $2.
            foreach (var (index, value) in values.Index())
                command.Parameters.AddWithValue($"${index + 1}", value);
            return run(command);
        }
    }
}
