/*
 * Carries one sent request over the network and turns its end into an Outcome. The constructor
 * copies what the caller could still change and starts the deadline; Run then waits for its turn,
 * and Fetch follows redirects, building a fresh message for each hop and reading the last answer's
 * body in chunks. Progress goes back through the background work to HttpRequest.Report. Timeout,
 * abort and closing transport all meet in one linked token. Dispose belongs after Run has ended,
 * as HttpRequest.End does it.
 */
using System.Net;

namespace Pendrake.Platform.Http;

/// <summary>How an exchange ended.</summary>
sealed record Outcome(HttpState State, HttpResponse? Response = null, string Failure = "");

/// <summary>The part of a sent request that runs off the main thread, on a copy of what was to be sent.</summary>
sealed class Exchange : IDisposable
{
    const int MostRedirects = 5;
    const int MostBodyBytes = 256 << 20;
    const int ChunkBytes = 64 << 10;

    /// <summary>So much room is made at once for the length that an answer announces.</summary>
    const int MostBytesOnTrust = 32 << 20;

    readonly HttpRequest request;
    readonly KeyValuePair<string, string>[] headers;
    readonly byte[] body;
    readonly string? draftFolder;
    readonly HttpMessageInvoker network;
    readonly BackgroundWork background;
    readonly TimeProvider clock;
    readonly long sentAt;
    readonly CancellationTokenSource deadline;
    readonly CancellationTokenSource cancellation;
    /// <summary>
    /// Bytes received that a posted report has yet to pick up; 0 means that no report is waiting.
    /// Both sides touch it through Interlocked only.
    /// </summary>
    long unreportedBytes;

    public Exchange(HttpRequest request, World world, Transport transport)
    {
        this.request = request;
        headers = [.. request.Headers];
        body = [.. request.Body ?? []];
        draftFolder = request.DraftFolder;
        // The handler is shared with other exchanges, so disposing the invoker must leave it open.
        network = new HttpMessageInvoker(world.FindService<HttpMessageHandler>() ?? transport.Sockets, disposeHandler: false);
        background = world.Background;
        clock = world.Options.Clock;
        sentAt = clock.GetTimestamp();
        // The time runs from here, so waiting for a turn in a lane uses it up too.
        deadline = new CancellationTokenSource(request.Timeout, clock);
        cancellation = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, transport.Closing);
    }

    public bool IsUpload => request.Method != HttpMethod.Get;

    /// <summary>
    /// The new timeout counts from the sending, not from now: 30 seconds set after 12 leave 18, and
    /// 10 set after 12 leave 0, which ends the exchange at once.
    /// </summary>
    public void SetTimeout(TimeSpan timeout) =>
        deadline.CancelAfter(TimeSpan.FromTicks(Math.Max(0, (timeout - clock.GetElapsedTime(sentAt)).Ticks)));

    public void Cancel() => cancellation.Cancel();

    /// <summary>Waits for its turn, then asks the server. It never throws.</summary>
    public async Task<Outcome> Run(Task turn)
    {
        var token = cancellation.Token;
        try
        {
            await turn.WaitAsync(token);
            // The second wait on the token ends the exchange promptly even if a handler is slow to
            // heed it.
            var response = await Fetch(token).WaitAsync(token);
            if (draftFolder is not null)
                response.Prepare(draftFolder);
            return new Outcome(HttpState.Finished, response);
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            // Cancel and a closing transport leave the deadline's own source untouched, which is
            // how a timeout is told from an abort.
            return new Outcome(deadline.IsCancellationRequested ? HttpState.TimedOut : HttpState.Aborted);
        }
        catch (Exception exception)
        {
            var state = exception.InnerException is TimeoutException ? HttpState.ConnectTimedOut : HttpState.Failed;
            return new Outcome(state, Failure: exception.Message);
        }
    }

    public void Dispose()
    {
        cancellation.Dispose();
        deadline.Dispose();
        network.Dispose();
    }

    async Task<HttpResponse> Fetch(CancellationToken token)
    {
        var first = new Uri(request.Url);
        var address = first;
        // The count starts at 0 and includes the limit, so at most 6 messages go out: the first
        // and 5 redirects.
        for (var redirects = 0; redirects <= MostRedirects; redirects++)
        {
            token.ThrowIfCancellationRequested();
            // A server elsewhere must not be able to steer a request to this machine.
            if (!Web.IsAllowed(address) || (address.IsLoopback && !first.IsLoopback))
                throw new HttpRequestException($"{address} is not an address that this request may go to.");

            using var message = MessageTo(address);
            using var answer = await network.SendAsync(message, token);
            // A redirect that is not followed, or that names no location, is handed back as an
            // ordinary answer.
            if (!IsFollowed(answer.StatusCode) || answer.Headers.Location is not { } location)
                return new HttpResponse(answer, await ReadBody(answer, token));
            // A relative location is resolved against the hop that sent it, and the loop checks
            // the result before anything is sent there.
            address = new Uri(address, location);
        }
        throw new HttpRequestException("There were too many redirects.");
    }

    /// <summary>The older redirects would turn an upload into a GET, whose success would pass for the upload's.</summary>
    bool IsFollowed(HttpStatusCode status) => status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
        || (!IsUpload && status is HttpStatusCode.Moved or HttpStatusCode.Found or HttpStatusCode.SeeOther);

    HttpRequestMessage MessageTo(Uri address)
    {
        var message = new HttpRequestMessage(request.Method, address);
        if (body.Length > 0)
            message.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            // Content-Type and its like can be set only on a body, be it an empty one.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.Add(name, value);
        }
        return message;
    }

    async Task<byte[]> ReadBody(HttpResponseMessage answer, CancellationToken token)
    {
        // Without an announced length this is 0, so the buffer grows from nothing and no progress
        // is reported.
        var length = answer.Content.Headers.ContentLength ?? 0;
        await using var stream = await answer.Content.ReadAsStreamAsync(token);
        using var received = new MemoryStream(capacity: (int)Math.Min(length, MostBytesOnTrust));
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, token) is > 0 and var count)
        {
            if (received.Length + count > MostBodyBytes)
                throw new HttpRequestException("The answer is too large.");
            received.Write(chunk, 0, count);
            if (answer.IsSuccessStatusCode && received.Length < length)
                ReportOncePerFrame(received.Length, length);
        }
        // A buffer filled exactly is handed over without a second copy; otherwise its spare room
        // must be cut off.
        return received.Length == received.Capacity ? received.GetBuffer() : received.ToArray();
    }

    void ReportOncePerFrame(long downloaded, long length)
    {
        // Only the chunk that finds 0 posts a report. Later chunks just raise the number, and the
        // report takes the newest one and sets 0 again.
        if (Interlocked.Exchange(ref unreportedBytes, downloaded) == 0)
            background.Post(() => request.Report(Interlocked.Exchange(ref unreportedBytes, 0), length));
    }
}
