/*
 * Turns the program's arguments into a DesktopOptions and hands it to a callback. Run declares the
 * options, parses the arguments, stops at a parse error and only then invokes the command, whose
 * action builds the record and calls play. ReadFolder, ReadServer and WindowSize.Parse check
 * values inside that action, so a refusal there comes out of Invoke.
 */
using System.CommandLine;
using Pendrake.Desktop.Windowing;
using Pendrake.Platform.Services;

namespace Pendrake.Desktop.Startup;

/// <summary>Reads the game's options.</summary>
static class CommandLine
{
    /// <summary>Calls <paramref name="play"/>, unless only the help or the version is asked for.</summary>
    public static void Run(string[] arguments, Action<DesktopOptions> play)
    {
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "The folder for the saved game and the log." };
        var size = new Option<string>("--size") { HelpName = "1280x720", Description = "The size of the window." };
        var server = new Option<string>("--server") { HelpName = "URL", Description = "Plays on another game server." };
        var link = new Option<string>("--link") { HelpName = "VALUE", Description = "Starts as if opened by this deep link." };
        var notification = new Option<int?>("--notification")
        {
            HelpName = "ID", Description = "Starts as if the local notification with this id had been tapped.",
        };
        var dev = new Option<bool>("--dev") { Description = "Switches the developer tools on." };
        var command = new RootCommand("Pendrake Slots") { data, size, server, link, notification, dev };
        command.SetAction(given => play(new DesktopOptions(
            ReadFolder(given.GetValue(data)),
            given.GetValue(size) is { } text ? WindowSize.Parse(text) : null,
            new LaunchOptions
            {
                Server = ReadServer(given.GetValue(server)),
                DeepLink = given.GetValue(link),
                Notification = given.GetValue(notification),
                Dev = given.GetValue(dev),
            })));

        // No response files: a link that starts with @ is a value, not a path to read.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Checked before Invoke, which would otherwise print the errors itself rather than throw.
        // Only the first goes into the message.
        if (parsed.Errors is [var first, ..])
            throw new StartupException($"{first.Message} See --help.");
        // With the library's own handler off, exceptions from the action, and so from play too,
        // reach Run's caller.
        parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Null means that the option was not given. Blank text is refused before GetFullPath, which
    /// throws an ArgumentException on an empty path. A relative path is resolved against the
    /// current directory.
    /// </summary>
    static string ReadFolder(string? path) => path switch
    {
        null => DataFolder.Default,
        _ when string.IsNullOrWhiteSpace(path) => throw new StartupException("--data needs a folder."),
        _ => Path.GetFullPath(path),
    };

    static Uri? ReadServer(string? address)
    {
        if (address is null)
            return null;
        Uri.TryCreate(address, UriKind.Absolute, out var uri);
        // Text that is no absolute address leaves uri null, which matches neither pattern and is
        // refused too. Plain http passes for localhost, but not for another host.
        return uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? uri
            : throw new StartupException($"--server needs an https address, or an http one on this machine, not '{address}'.");
    }
}
