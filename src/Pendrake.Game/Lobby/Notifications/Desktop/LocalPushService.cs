using System.Text.Json;
using Pendrake.Platform.Http;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Notifications.Desktop;

/// <summary>
/// The desktop's push messaging: while the game runs it asks the game server every few seconds for what was pushed to this
/// device, and hands each message over once. Nothing reaches the operating system.
/// </summary>
/// <remarks>The server gives each message out once. The token stands for this data folder and is kept in it.</remarks>
public sealed class LocalPushService(string gameName) : IPushMessaging
{
    /// <summary>In the data folder, outside the key-value store, which the game may wipe.</summary>
    public const string TokenFileName = "push-token";

    /// <summary>Unscaled seconds between two questions to the server.</summary>
    public const float PollSeconds = 5;

    readonly List<Registration> registrations = [];

    /// <summary>Arrived while nobody listened, as between the two halves of the soft restart.</summary>
    readonly List<PushMessage> waiting = [];

    Poller? poller;

    public IDisposable Register(Action<string> onToken, Action<PushMessage> onMessage)
    {
        var registration = new Registration(this, onMessage);
        registrations.Add(registration);
        if (!poller.Exists())
            poller = new Poller(this).Named(nameof(LocalPushService)).KeepAcrossScenes();
        var token = Token();
        App.Post(() =>
        {
            if (!registrations.Contains(registration))
                return;
            onToken(token);
            var held = waiting.ToList();
            waiting.Clear();
            held.ForEach(Deliver);
        });
        return registration;
    }

    string? Address()
    {
        var device = DeviceInfo.Id;
        return LaunchOptions.Current.Server is { } server
            ? $"{server.AbsoluteUri.TrimEnd('/')}/games/{gameName}/push/{Uri.EscapeDataString(device)}"
            : null;
    }

    /// <summary>The messages of a success; none for anything else, which the next question makes up for.</summary>
    internal static List<PushMessage> Read(HttpResponse? response)
    {
        if (response is not { IsSuccess: true })
            return [];
        try
        {
            using var document = JsonDocument.Parse(response.Text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("success", out var success) || success.ValueKind != JsonValueKind.True
                || !root.TryGetProperty("messages", out var messages) || messages.ValueKind != JsonValueKind.Array)
                return [];
            return [.. messages.EnumerateArray().Where(item => item.ValueKind == JsonValueKind.Object).Select(ReadMessage)];
        }
        catch (JsonException failure)
        {
            Log.Warning($"The pushed messages cannot be read: {failure.Message}");
            return [];
        }
    }

    static PushMessage ReadMessage(JsonElement item)
    {
        var from = item.TryGetProperty("from", out var sender) && sender.ValueKind == JsonValueKind.String
            ? sender.GetString()!
            : "";
        var data = new Dictionary<string, string>();
        if (item.TryGetProperty("data", out var values) && values.ValueKind == JsonValueKind.Object)
            foreach (var value in values.EnumerateObject())
                data[value.Name] = value.Value.ValueKind == JsonValueKind.String ? value.Value.GetString()! : value.Value.GetRawText();
        return new PushMessage(from, data);
    }

    static string Token()
    {
        var path = Path.Combine(App.DataFolder, TokenFileName);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } kept && kept.All(char.IsAsciiHexDigit))
                return kept;
            var token = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(App.DataFolder);
            File.WriteAllText(path + ".new", token);
            File.Move(path + ".new", path, overwrite: true);
            return token;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A token for this run only: the server then learns a new one at the next start.
            Log.Warning($"The push token cannot be kept: {failure.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }

    void Deliver(PushMessage message)
    {
        if (registrations.Count == 0)
            waiting.Add(message);
        foreach (var registration in registrations.ToList())
            registration.OnMessage(message);
    }

    sealed class Registration(LocalPushService service, Action<PushMessage> onMessage) : IDisposable
    {
        public Action<PushMessage> OnMessage => onMessage;

        public void Dispose() => service.registrations.Remove(this);
    }

    /// <summary>Asks one question at a time while anyone listens; it is kept across scenes and made again when needed.</summary>
    sealed class Poller(LocalPushService service) : Component
    {
        float wait;
        HttpRequest? asking;

        protected override void OnUpdate()
        {
            if (service.registrations.Count == 0 || asking is { IsDone: false })
                return;
            wait -= Time.UnscaledDelta;
            if (wait > 0)
                return;
            wait = PollSeconds;
            if (service.Address() is not { } address)
                return;
            asking = new HttpRequest(HttpMethod.Get, address)
            {
                // Even after the poller has gone: the server gave these out, and will not give them again.
                OnCompleted = request =>
                {
                    foreach (var message in Read(request.Response))
                        service.Deliver(message);
                },
            }.Send();
        }
    }
}
