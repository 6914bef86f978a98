namespace Pendrake.Platform;

/// <summary>How grave a line of the log is.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log; an exception's entry holds its stack.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The log of the running world. Where it goes is the host's choice (<see cref="World.Logged"/>).</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    /// <summary>Runs a callback; an exception out of it is logged and the frame goes on.</summary>
    public static void Guard(Action callback) => Guard(static action => action(), callback);

    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static void Write(LogLevel level, string message) => World.Current.Write(new LogEntry(level, message));
}
