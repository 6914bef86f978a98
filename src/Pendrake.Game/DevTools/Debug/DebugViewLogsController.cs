using System.Net;
using System.Text;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>
/// The log page of the panel: every distinct message of the game's log since the page's hook was registered, in the order
/// first seen, and a mail link that sends them.
/// </summary>
public sealed partial class DebugViewLogsController : Component
{
    const string MailSubject = "subject=Error%20Logs";
    const string MailLineEnd = "%0D%0A";

    /// <summary>What the game's log has said in this run, shared by every page that shows it.</summary>
    public sealed class LogStore
    {
        internal readonly Lock gate = new();
        internal readonly List<string> firstSeen = [];

        /// <summary>Each distinct message with the stack that came with it the first time.</summary>
        public Dictionary<string, string> LogStrings { get; } = [];

        public Dictionary<string, LogLevel> LogTypes { get; } = [];

        /// <summary>Every message in the order logged, repeats included, by sequence number.</summary>
        public Dictionary<int, string> LogOrder { get; } = [];

        public int LogCount { get; internal set; }

        internal bool hooked;
    }

    static readonly WorldLocal<LogStore> Store = new(() => new LogStore());

    public Label logTextField { get; private set; } = null!;
    public TextField emailInputField { get; private set; } = null!;

    public static LogStore Logs => Store.Value;

    /// <summary>Registers <see cref="handler"/> with the log of the running world, once a world.</summary>
    public static void captureLog()
    {
        var store = Logs;
        if (store.hooked)
            return;
        store.hooked = true;
        World.Current.Logged += entry => handler(entry, store);
    }

    /// <summary>Keeps one message: the first time with its stack and type, every time in the order.</summary>
    public static void handler(string message, string stackTrace, LogLevel type) => handler(message, stackTrace, type, Logs);

    /// <summary>The text shown and mailed: each distinct message on its own line.</summary>
    public static string logText
    {
        get
        {
            var store = Logs;
            var text = new StringBuilder();
            lock (store.gate)
                foreach (var message in store.firstSeen)
                    text.Append(message).Append('\n');
            return text.ToString();
        }
    }

    public void refresh() => populateLogs();

    public void populateLogs() => logTextField.Text = logText;

    public void sendEmail()
    {
        var body = WebUtility.UrlEncode(logTextField.Text).Replace("+", "%20");
        openURL($"mailto:{emailInputField.Text.Trim()}?{MailSubject}&body={body}{MailLineEnd}");
    }

    public void openURL(string url) => Browser.Open(url);

    protected override void OnEnabled() => populateLogs();

    // An exception's entry holds its stack after its first line.
    static void handler(LogEntry entry, LogStore store)
    {
        var lineEnd = entry.Message.IndexOf('\n');
        if (lineEnd < 0)
            handler(entry.Message, "", entry.Level, store);
        else
            handler(entry.Message[..lineEnd].TrimEnd('\r'), entry.Message[(lineEnd + 1)..], entry.Level, store);
    }

    static void handler(string message, string stackTrace, LogLevel type, LogStore store)
    {
        lock (store.gate)
        {
            if (!store.LogStrings.ContainsKey(message) && !store.LogTypes.ContainsKey(message))
            {
                store.LogStrings[message] = stackTrace;
                store.LogTypes[message] = type;
                store.firstSeen.Add(message);
            }
            store.LogOrder[store.LogCount] = message;
            store.LogCount++;
        }
    }
}
