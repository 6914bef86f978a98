using Pendrake.Desktop.Windowing;
using Pendrake.Platform.Services;

namespace Pendrake.Desktop.Startup;

/// <summary>What the command line asks for.</summary>
/// <param name="Size">Null leaves the window's size to the display.</param>
sealed record DesktopOptions(string DataFolder, WindowSize? Size, LaunchOptions Launch);
