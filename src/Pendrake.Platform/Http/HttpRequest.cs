using Pendrake.Platform.Routines;

namespace Pendrake.Platform.Http;

/// <summary>Where a request stands. Finished means that an answer arrived, whatever its status.</summary>
public enum HttpState { Unsent, Sending, Finished, Failed, ConnectTimedOut, TimedOut, Aborted }

/// <summary>One request, made unsent. It ends once, and its callbacks run on the main thread on a later frame.</summary>
public sealed class HttpRequest(HttpMethod method, string url) : IWait
{
    Exchange? exchange;

    public HttpMethod Method => method;
    public string Url => url;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; set; }

    /// <summary>
    /// A successful answer's body is also written to a new file in this folder, and its digest worked out, both off the main
    /// thread, where a bundle of megabytes would hold up a frame for tens of milliseconds (<see cref="HttpResponse.TakeDraft"/>,
    /// <see cref="HttpResponse.Md5"/>). A draft that no callback takes is deleted once they have run.
    /// </summary>
    public string? DraftFolder { get; set; }

    /// <summary>Requests of one lane go out one at a time, in the order they were sent. Null waits for nothing.</summary>
    public string? Lane { get; set; }

    /// <summary>From <see cref="Send"/> to the last byte of the answer. It may be changed under way.</summary>
    public TimeSpan Timeout
    {
        get;
        set
        {
            field = value;
            if (State == HttpState.Sending)
                exchange?.SetTimeout(value);
        }
    } = Web.RequestTimeout;

    /// <summary>Hears of the final state, an abort included.</summary>
    public Action<HttpRequest>? OnCompleted { get; set; }

    /// <summary>Hears a successful answer's bytes so far and its length, which meet only just before it completes.</summary>
    public Action<HttpRequest, long, long>? OnProgress { get; set; }

    public HttpState State { get; private set; }

    public bool IsDone => State is not (HttpState.Unsent or HttpState.Sending);

    /// <summary>Set when the request is <see cref="HttpState.Finished"/>.</summary>
    public HttpResponse? Response { get; private set; }

    /// <summary>Why the request <see cref="HttpState.Failed"/>, for the log.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>Does nothing to a request that was sent or aborted before.</summary>
    public HttpRequest Send()
    {
        if (State != HttpState.Unsent)
            return this;
        State = HttpState.Sending;
        exchange = new Exchange(this, World.Current, Web.Transport);
        var outcome = Web.Transport.Start(exchange, Lane);
        World.Current.Background.Run(() => outcome, End);
        return this;
    }

    /// <summary>Does nothing to a request that has ended.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        State = HttpState.Aborted;
        exchange?.Cancel();
        App.Post(() => OnCompleted?.Invoke(this));
    }

    internal void Report(long downloaded, long length)
    {
        if (State == HttpState.Sending)
            OnProgress?.Invoke(this, downloaded, length);
    }

    void End(Outcome outcome)
    {
        if (outcome.Response is { IsSuccess: true, Body.Length: > 0 and var length })
            Log.Guard(() => Report(length, length));
        exchange?.Dispose();
        try
        {
            if (IsDone)
                return;
            (State, Response, Failure) = outcome;
            OnCompleted?.Invoke(this);
        }
        finally
        {
            outcome.Response?.DeleteDraft();
        }
    }
}
