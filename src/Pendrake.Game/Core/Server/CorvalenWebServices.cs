using System.Diagnostics.CodeAnalysis;
using System.Text;
using Pendrake.Platform.Http;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Server;

/// <summary>The client of the game server, and the transport of every content download.</summary>
/// <remarks>A builder that needs the device id gives null, and never calls back, while there is none.</remarks>
public sealed partial class CorvalenWebServices
{
    public const int SERVER_TIME_MAX_DIFF_HOURS = 4;

    /// <summary>Names the game in every address of the server.</summary>
    public const string GameName = "Pendrake";
    const int ConnectionsPerServer = 30;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly WorldLocal<CorvalenWebServices?> Shared = new();

    CorvalenWebServices()
    {
        Web.ConnectTimeout = Web.RequestTimeout = Patience;
        Web.MaxConnectionsPerServer = ConnectionsPerServer;
    }

    public delegate void OnRequestError(string code, string error, MessageResponse.ErrorID errorID);

    /// <summary>Made on first use; assigning null drops it.</summary>
    [AllowNull]
    public static CorvalenWebServices instance
    {
        get => Shared.Value ??= new CorvalenWebServices();
        set => Shared.Value = value;
    }

    public int ApplicationVersion { get; set; } = AppInfo.VersionStamp;

    /// <summary>The address of a file that the server holds. Without a server it is one that no request can reach.</summary>
    public static string AddressOf(string path) => $"{LaunchOptions.Current.Server?.AbsoluteUri.TrimEnd('/')}/{path}";

    static HttpRequest Build(HttpMethod method, string url, Action<HttpResponse> onAnswer, OnRequestError? onError) =>
        new(method, url)
        {
            Headers = { ["Content-Type"] = "application/json" },
            OnCompleted = request =>
            {
                if (request.Response is { } response)
                    onAnswer(response);
                else if (request.State != HttpState.Aborted)
                    ReportUnreachable(onError);
            },
        };

    static void ReportUnreachable(OnRequestError? onError) => Report(onError, "SERVER ERROR", "Could not contact server");

    static void Report(OnRequestError? onError, string code, string error) =>
        onError?.Invoke(code, error, MessageResponse.ErrorID.NONE);

    static string ErrorIn(string body) => Json.TryRead<MessageResponse>(body, out var reply) ? reply.error : body;

    static HttpRequest Send(Call call, Action<HttpResponse> onSuccessStatus, OnRequestError? onError)
    {
        var request = Build(call.Method, call.Url, response =>
        {
            if (response.IsSuccess)
                onSuccessStatus(response);
            else
                Report(onError, $"{response.Status}", ErrorIn(response.Text));
        }, onError);
        request.Body = string.IsNullOrEmpty(call.Body) ? null : Encoding.UTF8.GetBytes(call.Body);
        request.Lane = call.Lane;
        return request.Send();
    }

    /// <summary>Reports a refusal, or a reply that cannot be read, under its HTTP status.</summary>
    static HttpRequest SendStatusCoded<TReply>(Call call, Action<TReply> onSuccess, OnRequestError? onError)
        where TReply : MessageResponse =>
        Send(call, response =>
        {
            if (Json.TryRead<TReply>(response.Text, out var reply) && reply.success && reply.IsComplete)
                onSuccess(reply);
            else
                Report(onError, $"{response.Status}", reply?.error ?? "");
        }, onError);

    /// <summary>Reports a refusal under the reply's own code, and a bad reply or a failing callback as malformed.</summary>
    static HttpRequest SendGuarded<TReply>(Call call, string malformedCode, Action<TReply> onSuccess, OnRequestError? onError)
        where TReply : class, new() =>
        Send(call, response =>
        {
            var reply = new TReply();
            if (!Json.TryOverwrite(response.Text, reply, out var failure))
            {
                Report(onError, malformedCode, failure);
                return;
            }
            try
            {
                if (reply is MessageResponse { success: false } refusal)
                    Report(onError, refusal.code, refusal.error);
                else
                    onSuccess(reply);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                Report(onError, malformedCode, exception.Message);
            }
        }, onError);

    /// <summary>What a request says. Those of one lane reach the server in the order they were sent.</summary>
    readonly record struct Call(HttpMethod Method, string Url, string? Body = null, string? Lane = null);
}
