/*
 * Checks web requests from sending to completion, with answers that come from a real loopback
 * socket or from a handler that holds each call until the test answers it. The work runs in the
 * background, but callbacks arrive only when the world steps a frame, so the tests step until a
 * condition holds. Make notes the final state of each request in one shared list, and Held also
 * puts the holding handler in place. Time moves only when a test advances the world's clock, which
 * keeps time-outs under its control.
 */
using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pendrake.Platform.Http;
using Pendrake.Platform.Storage;

namespace Pendrake.Platform.Tests.Http;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// This is https because plain http to a named host is refused, as a test below checks.
    /// </summary>
    const string Server = "https://example.test";

    readonly TestWorld world = new();
    readonly HeldNetwork network = new();
    readonly List<HttpState> completions = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_request_crosses_a_real_socket_and_answers_on_a_later_frame()
    {
        using var listener = Listen(out var address);
        var request = Make(HttpMethod.Get, $"{address}/events//?a=1");
        request.Headers["Content-Type"] = "application/json";
        request.Send();

        var head = AnswerOnce(listener, "HTTP/1.1 404 No\r\netag: abc\r\nContent-Length: 4\r\n\r\ngone");
        // By now the answer has come in, yet nothing is completed until the step below. This pins
        // callbacks to frames.
        Assert.True(world.World.Background.WaitUntilIdle(HeldNetwork.Patience));
        Assert.Empty(completions);
        world.Step();

        // The doubled slash and the query must reach the server unchanged.
        Assert.Equal("GET /events//?a=1 HTTP/1.1", head[0]);
        Assert.Contains("Content-Type: application/json", head);
        Assert.Equal([HttpState.Finished], completions);
        // A 404 is an answer like any other, so the request counts as finished. The header is
        // found whatever its case, as it was sent in lower case.
        Assert.Equal((404, "gone", "abc"), (request.Response!.Status, request.Response.Text, request.Response.Header("ETag")));
    }

    [Fact]
    public void An_answer_that_is_cut_off_fails()
    {
        using var listener = Listen(out var address);
        var request = Make(HttpMethod.Get, address).Send();
        // Four bytes of the promised hundred are sent before the socket is closed.
        AnswerOnce(listener, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nhalf");
        StepUntil(() => request.IsDone);
        Assert.Equal([HttpState.Failed], completions);
    }

    [Fact]
    public void Progress_reaches_its_end_only_with_the_completion()
    {
        var reports = new List<(long, long)>();
        var request = Held(HttpMethod.Get, "/bundle");
        request.OnProgress = (_, downloaded, length) => reports.Add((downloaded, length));
        request.Send();
        var pipe = new Pipe();
        var content = new StreamContent(pipe.Reader.AsStream()) { Headers = { ContentLength = 10 } };
        network.Next().Answer.SetResult(new HttpResponseMessage { Content = content });

        // Disposing the stream at the end of this block ends the body. The first 4 of 10 bytes are
        // reported while the request is still open.
        using (var body = pipe.Writer.AsStream())
        {
            body.Write(new byte[4]);
            StepUntil(() => reports.Count > 0);
            Assert.False(request.IsDone);
            body.Write(new byte[6]);
        }
        StepUntil(() => reports.Count > 1);

        // Exactly two reports are expected, and the full one comes no later than the step that
        // completes the request.
        Assert.Equal([(4, 10), (10, 10)], reports);
        Assert.Equal([HttpState.Finished], completions);
    }

    [Fact]
    public void A_draft_holds_the_body_for_the_callback_that_takes_it_and_is_deleted_otherwise()
    {
        var folder = Path.Combine(world.World.Options.DataFolder, "drafts");
        var drafts = new List<string?>();
        // The three cases are a good answer whose draft is taken, one whose draft is left, and a
        // 404 whose callback asks for a draft and gets null. ToList runs the sending once, where a
        // lazy sequence would send again each time it was walked.
        var requests = new[] { (200, true), (200, false), (404, true) }.Select(answer =>
        {
            var (status, takes) = answer;
            var request = Held(HttpMethod.Get, $"/{status}");
            request.DraftFolder = folder;
            request.OnCompleted += done => drafts.Add(takes ? done.Response!.TakeDraft() : null);
            request.Send();
            network.Next().Answer.SetResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent("body"u8.ToArray()) });
            return request;
        }).ToList();
        StepUntil(() => requests.All(request => request.IsDone));

        var taken = Assert.Single(drafts, draft => draft is not null)!;
        Assert.Equal("body", File.ReadAllText(taken));
        // The draft that nobody took is gone once its request is done, and the taken one is still
        // there.
        Assert.Equal([taken], Directory.GetFiles(folder));
        Assert.All(requests, request => Assert.Equal(Md5.Of("body"u8), request.Response!.Md5));
    }

    [Fact]
    public void A_draft_that_the_disk_refuses_leaves_the_answer_whole()
    {
        var folder = Path.Combine(world.World.Options.DataFolder, "file-in-the-way");
        Directory.CreateDirectory(world.World.Options.DataFolder);
        // A file stands where the folder should be, so no draft can be written below it.
        File.WriteAllText(folder, "");
        var request = Held(HttpMethod.Get, "/200");
        request.DraftFolder = folder;
        // The starting text tells a callback that got null from one that never ran.
        string? draft = "unset";
        request.OnCompleted += done => draft = done.Response?.TakeDraft();
        request.Send();
        network.Next().Answer.SetResult(new HttpResponseMessage { Content = new ByteArrayContent("body"u8.ToArray()) });
        StepUntil(() => request.IsDone);

        Assert.Equal((HttpState.Finished, null, "body"), (request.State, draft, request.Response!.Text));
    }

    [Fact]
    public void A_lane_keeps_its_order_past_an_abort_and_holds_up_nobody_else()
    {
        var lane = Enumerable.Range(1, 3).Select(number => Held(HttpMethod.Put, $"/{number}", "player").Send()).ToList();
        var first = network.Next();
        lane[1].Abort();
        Held(HttpMethod.Get, "/free").Send();
        Assert.Equal("/free", network.Next().Path);
        // The third request still waits behind the first, although the second, between them, has
        // been aborted.
        Assert.False(network.HearsAnything());

        // A failure frees the lane just as an answer does, and the aborted second request is
        // passed over.
        first.Answer.SetException(new HttpRequestException("cut"));
        var third = network.Next();
        third.Answer.SetResult(new HttpResponseMessage());

        Assert.True(Web.WaitForUploads());
        Assert.Equal(("/1", "/3"), (first.Path, third.Path));
        // The free request is never answered, so three completions are those of the lane.
        StepUntil(() => completions.Count == 3);
        Assert.Equal([HttpState.Failed, HttpState.Aborted, HttpState.Finished], lane.Select(request => request.State));
    }

    [Fact]
    public void An_abort_wins_over_an_answer_not_yet_delivered_and_over_a_later_send()
    {
        var answered = Held(HttpMethod.Get, "/a").Send();
        network.Next().Answer.SetResult(new HttpResponseMessage());
        // Waits until the answer has arrived without stepping a frame, so that the abort comes
        // between arrival and delivery.
        world.World.Background.WaitUntilIdle(HeldNetwork.Patience);
        answered.Abort();
        var unsent = Held(HttpMethod.Get, "/b");
        unsent.Abort();
        unsent.Send();
        world.Step(2);

        Assert.Equal([HttpState.Aborted, HttpState.Aborted], completions);
        Assert.Null(answered.Response);
        Assert.False(network.HearsAnything());
    }

    [Fact]
    public void Time_outs_run_on_the_worlds_clock_and_can_be_raised_under_way()
    {
        var plain = Held(HttpMethod.Get, "/a").Send();
        var patient = Held(HttpMethod.Get, "/b").Send();
        // The limit is raised after sending and must still count. The default runs out within the
        // first minute, while this one lasts until 1 + 9 minutes have passed.
        patient.Timeout = TimeSpan.FromMinutes(10);

        world.Clock.Advance(TimeSpan.FromMinutes(1));
        StepUntil(() => plain.IsDone);
        Assert.False(patient.IsDone);
        world.Clock.Advance(TimeSpan.FromMinutes(9));
        StepUntil(() => patient.IsDone);

        Assert.Equal([HttpState.TimedOut, HttpState.TimedOut], completions);
    }

    [Theory]
    [InlineData("/moved", true)]
    [InlineData("https://other.test/moved", true)]
    [InlineData("http://other.test/moved", false)]
    [InlineData("http://127.0.0.1/moved", false)]
    [InlineData("ftp://other.test/moved", false)]
    public void A_redirect_is_followed_only_to_https(string location, bool followed)
    {
        var request = Held(HttpMethod.Get, "/a").Send();
        var redirect = new HttpResponseMessage(HttpStatusCode.Found) { Headers = { { "Location", location } } };
        network.Next().Answer.SetResult(redirect);
        // A refused redirect makes no second call, so waiting for one would only run into the time
        // limit of Next.
        if (followed)
            network.Next().Answer.SetResult(new HttpResponseMessage());
        StepUntil(() => request.IsDone);
        Assert.Equal(followed ? HttpState.Finished : HttpState.Failed, request.State);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://example.test/")]
    public void An_address_that_is_not_allowed_fails_without_throwing(string url)
    {
        // The holding handler is put in place by hand because Held would add the server's address
        // in front. An address wrongly let through would be held without an answer, and the test
        // would fail.
        world.World.Provide<HttpMessageHandler>(network);
        var request = Make(HttpMethod.Get, url).Send();
        StepUntil(() => request.IsDone);
        Assert.Equal([HttpState.Failed], completions);
    }

    [Fact]
    public void Quitting_gives_up_on_a_silent_server()
    {
        Held(HttpMethod.Put, "/a").Send();
        // The upload is never answered, so the wait must end by itself and report that something
        // was left unsent.
        Assert.False(Web.WaitForUploads());
    }

    static TcpListener Listen(out string address)
    {
        // Port 0 lets the system pick a free one. The address is read only after the start, when
        // the real port is known.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        address = $"http://{listener.LocalEndpoint}";
        return listener;
    }

    /// <summary>
    /// Serves one connection on the test's own thread and returns the request's head. It blocks
    /// until a client connects, so the request must be sent first. Reading stops at the blank line
    /// that ends the head, and leaving the method closes the connection.
    /// </summary>
    static List<string> AnswerOnce(TcpListener listener, string answer)
    {
        using var client = listener.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var head = new List<string>();
        while (reader.ReadLine() is { Length: > 0 } line)
            head.Add(line);
        client.GetStream().Write(Encoding.ASCII.GetBytes(answer));
        return head;
    }

    /// <summary>
    /// Tests that need a callback of their own must add it with +=, or the state is no longer
    /// noted.
    /// </summary>
    HttpRequest Make(HttpMethod method, string url) =>
        new(method, url) { OnCompleted = request => completions.Add(request.State) };

    HttpRequest Held(HttpMethod method, string path, string? lane = null)
    {
        world.World.Provide<HttpMessageHandler>(network);
        var request = Make(method, Server + path);
        request.Lane = lane;
        return request;
    }

    /// <summary>Steps frames with the clock stopped, so that a busy machine cannot cause a time-out.</summary>
    void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        // The condition is tried at least once, so at least one frame is stepped even if it
        // already held.
        world.World.Step(0);
        return condition();
    }, HeldNetwork.Patience));

    /// <summary>Holds each request until the test answers it.</summary>
    sealed class HeldNetwork : HttpMessageHandler
    {
        /// <summary>
        /// An upper bound for a slow machine. Waits end as soon as what they wait for happens.
        /// </summary>
        public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

        /// <summary>
        /// Requests are sent from background threads and taken by the test's thread, in the order
        /// in which they arrived.
        /// </summary>
        readonly BlockingCollection<(string, TaskCompletionSource<HttpResponseMessage>)> calls = [];

        public (string Path, TaskCompletionSource<HttpResponseMessage> Answer) Next() =>
            calls.TryTake(out var call, Patience) ? call : throw new TimeoutException();

        /// <summary>
        /// A call that is heard is also taken, so Next will not return it afterwards.
        /// </summary>
        public bool HearsAnything() => calls.TryTake(out _, millisecondsTimeout: 100);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Without this option, setting the answer could run the rest of the request inside the
            // test's own call. The token is not watched, so an abort or a time-out has to end the
            // request while this task is still open.
            var answer = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
            calls.Add((request.RequestUri!.AbsolutePath, answer));
            return answer.Task;
        }
    }
}
