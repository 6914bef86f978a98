using System.Diagnostics;

namespace Pendrake.Desktop.Tests;

/// <summary>A file that nobody may change until it is disposed, root included.</summary>
sealed class ReadOnlyFile : IDisposable
{
    readonly string path;

    ReadOnlyFile(string path)
    {
        this.path = path;
        File.SetAttributes(path, FileAttributes.ReadOnly);
        // Permissions do not stop root, but the immutable flag does.
        if (NeedsImmutability)
            Run("chattr", "+i");
        Assert.Throws<UnauthorizedAccessException>(() => File.OpenWrite(path).Dispose());
    }

    static bool NeedsImmutability => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    /// <summary>Makes the file with <paramref name="create"/>, and then forbids changes to it.</summary>
    public static ReadOnlyFile Make(string path, Action<string> create)
    {
        create(path);
        return new ReadOnlyFile(path);
    }

    public void Dispose()
    {
        if (NeedsImmutability)
            Run("chattr", "-i");
        File.SetAttributes(path, FileAttributes.Normal);
    }

    void Run(string program, string flag)
    {
        using var process = Process.Start(program, [flag, path]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
