using Pendrake.Desktop.Records;
using Pendrake.Desktop.Startup;
using Pendrake.Platform;

namespace Pendrake.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pendrake-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_folder_has_one_game_at_a_time()
    {
        using (DataFolder.Claim(folder.FullName))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(folder.FullName)).Message);
        DataFolder.Claim(folder.FullName).Dispose();
    }

    [Fact]
    public void The_log_keeps_its_latest_lines_and_stays_bounded_across_runs()
    {
        for (var run = 0; run < 7; run++)
        {
            using var log = new LogFile(folder.FullName, TextWriter.Null, TimeProvider.System);
            for (var line = 0; line < 500; line++)
                log.Write(new LogEntry(LogLevel.Info, $"{new string('.', 1000)} {run}/{line}"));
        }

        Assert.InRange(folder.GetFiles().Sum(file => file.Length), RollingFile.LargestSize, 2 * RollingFile.LargestSize);
        Assert.EndsWith(" 6/499", File.ReadLines(Path.Combine(folder.FullName, "game.log")).Last());
    }
}
