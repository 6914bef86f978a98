using System.Text;

namespace Pendrake.Desktop.Records;

/// <summary>A text file that only grows so far: when full it replaces its ".old" twin and starts anew.</summary>
sealed class RollingFile(string path) : IDisposable
{
    public const int LargestSize = 1 << 20;

    FileStream? file;

    public void WriteLine(string line)
    {
        try
        {
            file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            file.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
            if (file.Position < LargestSize)
                return;
            Dispose();
            File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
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
}
