using System.Text;
using Pendrake.Platform;

namespace Pendrake.Desktop;

/// <summary>Writes the log to the data folder and to the console. A full file replaces the one before it.</summary>
sealed class LogFile(string folder, TextWriter console, TimeProvider clock) : IDisposable
{
    public const int LargestSize = 1 << 20;

    readonly string path = Path.Combine(folder, "game.log");
    FileStream? file;

    public void Write(LogEntry entry)
    {
        var line = $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}{Environment.NewLine}";
        try
        {
            console.Write(line);
            Append(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk is no reason to stop the game, and the next line tries again.
            Dispose();
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    void Append(string line)
    {
        file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        file.Write(Encoding.UTF8.GetBytes(line));
        if (file.Position < LargestSize)
            return;
        Dispose();
        File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
    }
}
