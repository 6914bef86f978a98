/*
 * Runs the game from the command line and returns Report's result as the exit code.
 */
using Pendrake.Desktop;
using Pendrake.Desktop.Startup;

return StartupException.Report(() => CommandLine.Run(args, DesktopGame.Play));
