/*
 * Passes command lines to CommandLine.Run and checks the DesktopOptions that reach its callback,
 * or the StartupException that refuses them.
 */
using Pendrake.Desktop.Startup;
using Pendrake.Desktop.Windowing;
using Pendrake.Platform.Services;

namespace Pendrake.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_reaches_the_game()
    {
        var launch = new LaunchOptions { Server = new Uri("http://localhost:81"), DeepLink = "@gift", Notification = 4, Dev = true };

        Assert.Equal(
            new DesktopOptions(Path.GetFullPath("saves"), new WindowSize(1024, 768), launch),
            Read("--data saves --size 1024x768 --server http://localhost:81 --link @gift --notification 4 --dev"));
    }

    /// <summary>
    /// Each line starts with the option at fault, whose name the message must hold. Plain http is
    /// refused for example.com though localhost may use it, and 720x1280 fails where 1024x768
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("--size 1280")]
    [InlineData("--size 0x0")]
    [InlineData("--size 720x1280")]
    [InlineData("--server http://example.com")]
    [InlineData("--server file:///server")]
    [InlineData("--data")]
    [InlineData("--notification four")]
    [InlineData("--unknown")]
    public void A_bad_option_is_refused_by_name(string line) =>
        Assert.Contains(line.Split(' ')[0], Assert.Throws<StartupException>(() => Read(line)).Message);

    static DesktopOptions? Read(string line)
    {
        // Stays null if Run never calls back. Splitting at spaces means that no value here can
        // contain one.
        DesktopOptions? read = null;
        CommandLine.Run(line.Split(' '), options => read = options);
        return read;
    }
}
