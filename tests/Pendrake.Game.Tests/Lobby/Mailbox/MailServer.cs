using System.Net;
using System.Text.Json.Nodes;

namespace Pendrake.Game.Tests.Lobby.Mailbox;

/// <summary>
/// Keeps one player's mail in place of the game server, as a server would: it lists oldest first, applies the updates it is
/// sent, and refuses a second collection. Every other request goes on to the real server, when there is one.
/// </summary>
sealed class MailServer : DelegatingHandler
{
    static readonly string[] Flags = ["read", "unread", "delete", "collect"];

    readonly List<JsonObject> messages = [];

    public MailServer(GameDriver game) : base(new SocketsHttpHandler { UseProxy = false }) => Serve(game);

    /// <summary>Takes the server's place in the game's world again, after a relaunch has made a new one.</summary>
    public void Serve(GameDriver game) => game.World.Provide<HttpMessageHandler>(this);

    /// <summary>"GET" for a fetch, and "PATCH id read unread delete collect" for an update.</summary>
    readonly List<string> requests = [];

    /// <summary>Every mail request fails as if nobody were there.</summary>
    public bool Down { get; set; }

    /// <summary>Updates are refused, while fetches still answer.</summary>
    public bool RefusesUpdates { get; set; }

    /// <summary>Fetches fail, while updates still answer.</summary>
    public bool FailsFetches { get; set; }

    public int Fetches => Count("GET");

    /// <summary>While set, fetches wait for it to be completed before they are answered.</summary>
    public TaskCompletionSource? Holds { get; set; }

    /// <summary>With single quotes standing for double ones; it joins the end of the list, as the newest message.</summary>
    public void Add(string message)
    {
        lock (messages)
            messages.Add(JsonNode.Parse(message.Replace('\'', '"'))!.AsObject());
    }

    public void Remove(int id)
    {
        lock (messages)
            messages.RemoveAll(message => (int)message["id"]! == id);
    }

    public int Count(string request) => Count(sent => sent == request);

    /// <summary>The requests are noted on the threads that send them.</summary>
    public int Count(Func<string, bool> sent)
    {
        lock (requests)
            return requests.Count(sent);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var path = request.RequestUri!.AbsolutePath;
        var isFetch = request.Method == HttpMethod.Get && path.Contains("/mailbox/");
        var isUpdate = request.Method == HttpMethod.Patch && path.Contains("/message/");
        if (!isFetch && !isUpdate)
            return await base.SendAsync(request, token);
        if (isFetch && Holds is { } held)
            await held.Task.WaitAsync(token);
        lock (messages)
        {
            if (isFetch)
            {
                Note("GET");
                if (Down || FailsFetches)
                    throw new HttpRequestException("The server is down.");
                return Reply(HttpStatusCode.OK, new JsonArray([.. messages.Select(message => message.DeepClone())]));
            }
            var id = int.Parse(path.TrimEnd('/').Split('/')[^1]);
            var change = JsonNode.Parse(request.Content!.ReadAsStringAsync(token).Result)!.AsObject();
            bool Flag(string key) => (bool)change[key]!;
            Note($"PATCH {id} " + string.Join(" ", Flags.Select(key => Flag(key) ? "true" : "false")));
            if (Down)
                throw new HttpRequestException("The server is down.");
            var message = messages.Find(message => (int)message["id"]! == id);
            if (RefusesUpdates || message is null || (Flag("collect") && (bool?)message["isCollected"] == true))
                return Reply(HttpStatusCode.NotFound, null);
            if (Flag("delete"))
                messages.Remove(message);
            message["isRead"] = ((bool?)message["isRead"] == true || Flag("read")) && !Flag("unread");
            message["isCollected"] = (bool?)message["isCollected"] == true || Flag("collect");
            return Reply(HttpStatusCode.OK, new JsonArray());
        }
    }

    void Note(string request)
    {
        lock (requests)
            requests.Add(request);
    }

    static HttpResponseMessage Reply(HttpStatusCode status, JsonArray? listed) => new(status)
    {
        Content = new StringContent(status == HttpStatusCode.OK
            ? new JsonObject { ["success"] = true, ["messages"] = listed }.ToJsonString()
            : """{"success":false,"code":"404","error":"No such message."}"""),
    };
}
