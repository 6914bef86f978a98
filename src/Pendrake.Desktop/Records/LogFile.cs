using Pendrake.Platform;

namespace Pendrake.Desktop.Records;

/// <summary>Writes the log to the data folder and to the console.</summary>
sealed class LogFile(string folder, TextWriter console, TimeProvider clock) : IDisposable
{
    readonly RollingFile file = new(Path.Combine(folder, "game.log"));

    public void Write(LogEntry entry)
    {
        var line = $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}";
        // The local server writes from its own threads.
        lock (file)
        {
            file.WriteLine(line);
            console.WriteLine(line);
        }
    }

    public void Dispose() => file.Dispose();
}
