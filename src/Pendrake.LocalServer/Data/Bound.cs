namespace Pendrake.LocalServer.Data;

/// <summary>How much of what players post a table keeps: so many rows, and so many bytes of their text between them.</summary>
/// <remarks>Tables and columns are the server's own names, never a request's.</remarks>
sealed record Bound(int Rows, int Bytes)
{
    /// <summary>Whether a new row with so many bytes of text fits beside the rows that the condition picks.</summary>
    public bool Admits(Database database, string table, string column, int bytes, string condition, params object[] values)
    {
        var (rows, kept) = database.Query(
            $"SELECT COUNT(*), COALESCE(SUM(OCTET_LENGTH({column})), 0) FROM {table} WHERE {condition}",
            row => (row.GetInt64(0), row.GetInt64(1)),
            values).Single();
        return rows < Rows && kept + bytes <= Bytes;
    }

    /// <summary>Deletes the oldest rows, by their ids, until the newest fit.</summary>
    public void KeepNewest(Database database, string table, string column) => database.Execute(
        $"""
        DELETE FROM {table} WHERE id IN (
            SELECT id FROM (
                SELECT id, COUNT(*) OVER newer AS newer_rows, SUM(OCTET_LENGTH({column})) OVER newer AS newer_bytes
                FROM {table} WINDOW newer AS (ORDER BY id DESC))
            WHERE newer_rows > $1 OR newer_bytes > $2)
        """,
        Rows, Bytes);
}
