/*
 * Checks how LocalPushService asks the game server for pushes and hands them to a listener. Blank
 * provides a PushServer as the HTTP handler, so the requests are answered inside the test process.
 * A test queues answers, registers a listener, runs the game for part or all of some poll
 * intervals and compares what was heard. Once the queue is empty the server reports no messages,
 * so further polls add nothing.
 */
using System.Net;
using Pendrake.Game.Lobby.Notifications.Desktop;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Lobby.Notifications.Desktop;

public sealed class LocalPushServiceTests
{
    const string Mailbox = """{"from":"Support","data":{"popup":"mailbox","campaign":"spring"}}""";

    [Fact]
    public void It_asks_for_this_devices_pushes_while_someone_listens_and_hands_each_over_once_after_the_token()
    {
        using var game = Blank(out var server);
        // The second message has no data, and Describe still enumerates its Data, so that must
        // come out empty and not null.
        server.Answers.Enqueue((HttpStatusCode.OK, $$"""{"success":true,"messages":[{{Mailbox}},{"from":"Events"}]}"""));
        var heard = new List<string>();
        var service = new LocalPushService("Pendrake");

        using (service.Register(token => heard.Add($"token {token.Length}"), message => heard.Add(Describe(message))))
        {
            // Polls fall at the start and after one and two intervals, which makes three requests;
            // the extra half second lets the last one finish. Only the first brings messages, so a
            // repeated entry in the list would mean a push was handed over twice.
            game.Run(LocalPushService.PollSeconds * 2 + 0.5f);
            Assert.Equal(["token 32", "Support popup=mailbox campaign=spring", "Events"], heard);
            Assert.Equal($"GET /games/Pendrake/push/{DeviceInfo.Id}", server.Requests[0]);
            Assert.Equal(3, server.Requests.Count);
        }
        // Leaving the using block disposed the registration, so two more intervals must leave the
        // count at three.
        game.Run(LocalPushService.PollSeconds * 2);
        Assert.Equal(3, server.Requests.Count);

        // The token stands for the data folder.
        string? again = null;
        // A new service on the same folder must give the token already stored in the file.
        using var later = new LocalPushService("Pendrake").Register(token => again = token, _ => { });
        game.Step();
        Assert.Equal(File.ReadAllText(Path.Combine(game.DataFolder, LocalPushService.TokenFileName)), again);
    }

    /// <summary>
    /// The cases are an error status with a JSON body, a refusal that still carries messages, an
    /// object where the array belongs, text that is not JSON, and an error with an empty body.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, """{"success":false,"error":"Unknown device"}""")]
    [InlineData(HttpStatusCode.OK, """{"success":false,"messages":[{"from":"Support"}]}""")]
    [InlineData(HttpStatusCode.OK, """{"success":true,"messages":{"from":"Support"}}""")]
    [InlineData(HttpStatusCode.OK, "not json")]
    [InlineData(HttpStatusCode.InternalServerError, "")]
    public void An_answer_that_is_no_list_of_pushes_hands_over_nothing_and_the_next_question_goes_on(HttpStatusCode status, string body)
    {
        using var game = Blank(out var server);
        server.Answers.Enqueue((status, body));
        server.Answers.Enqueue((HttpStatusCode.OK, $$"""{"success":true,"messages":[{{Mailbox}}]}"""));
        var heard = new List<PushMessage>();
        using var registration = new LocalPushService("Pendrake").Register(_ => { }, heard.Add);

        // Half a second covers the first poll only, so the good answer stays queued until a full
        // interval has passed.
        game.Run(0.5f);
        Assert.Empty(heard);
        game.Run(LocalPushService.PollSeconds);
        Assert.Equal("Support", Assert.Single(heard).From);
    }

    [Fact]
    public void A_push_given_out_while_nobody_listens_waits_for_the_next_listener()
    {
        using var game = Blank(out var server);
        server.Answers.Enqueue((HttpStatusCode.OK, $$"""{"success":true,"messages":[{{Mailbox}}]}"""));
        var service = new LocalPushService("Pendrake");
        var registration = service.Register(_ => { }, _ => Assert.Fail("The old listener has gone."));
        // Hold is set before the step, so the request is still unanswered when the registration is
        // disposed. Releasing it afterwards makes the push arrive with no listener, and the old
        // callback fails the test if it is called.
        server.Hold = true;
        game.Step();
        registration.Dispose();
        server.Hold = false;
        game.Run(0.5f);

        PushMessage? heard = null;
        // It has to be the same service, since the undelivered push waits in that instance; the
        // server's queue is empty by now.
        using var next = service.Register(_ => { }, message => heard = message);
        game.Step();
        Assert.Equal("Support", heard?.From);
    }

    /// <summary>
    /// The launch options name a server so that there is something to ask, and the handler answers
    /// in its place. It is provided before any test creates its service.
    /// </summary>
    static GameDriver Blank(out PushServer server)
    {
        var game = GameDriver.Blank(new GameSetup { Options = new LaunchOptions { Server = new Uri("http://127.0.0.1:9/") } });
        server = new PushServer();
        game.World.Provide<HttpMessageHandler>(server);
        return game;
    }

    static string Describe(PushMessage message) =>
        string.Join(" ", new[] { message.From }.Concat(message.Data.Select(pair => $"{pair.Key}={pair.Value}")));

    /// <summary>Answers the push route from a queue of answers, then with an empty list.</summary>
    sealed class PushServer : HttpMessageHandler
    {
        public Queue<(HttpStatusCode Status, string Body)> Answers { get; } = new();
        public List<string> Requests { get; } = [];

        /// <summary>Answers wait until it is set back.</summary>
        public volatile bool Hold;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            // Recorded before the wait, so a held request already counts. The locks are there
            // because requests may run on other threads than the test.
            lock (Requests)
                Requests.Add($"{request.Method} {request.RequestUri!.AbsolutePath}");
            // Looks again every 5 ms; cancelling the request ends the wait with an exception.
            while (Hold)
                await Task.Delay(5, cancellation);
            (HttpStatusCode, string) answer;
            lock (Answers)
                answer = Answers.TryDequeue(out var next) ? next : (HttpStatusCode.OK, """{"success":true,"messages":[]}""");
            return new HttpResponseMessage(answer.Item1) { Content = new StringContent(answer.Item2) };
        }
    }
}
