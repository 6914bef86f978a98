/*
 * Sends HTTP requests to a local test server, with one header changed at a time, and checks which
 * of them it admits. Dress puts the header into the request and fills in the port, and Kept counts
 * the rows that requests have left in the database. A refusal must therefore show both in the
 * reply and in what is stored. Each case has a server of its own, so the counts start from
 * nothing.
 */
namespace Pendrake.LocalServer.Tests;

/// <summary>What a web page, or anything else that is not the game, may send to the port; "{port}" is the server's.</summary>
public sealed class AdmissionTests : IDisposable
{
    const string Post = "POST support/ann/";
    const string Message = """{"id":"ann","name":"Ann","email":"","msg":"Hello","isSlotsClient":true}""";
    const string Save = "PUT users/ann/?platform=android";
    const string Upload = """{"plays":1,"coins":5}""";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A support message adds a row to the first table and a saved player one to the second, so the
    /// sum covers both kinds of request used here.
    /// </summary>
    long Kept => (long)server.Sql("SELECT COUNT(*) FROM messages")! + (long)server.Sql("SELECT COUNT(*) FROM players")!;

    [Theory]
    [InlineData("Origin", "https://example.com")]
    [InlineData("Origin", "null")]
    [InlineData("Origin", "")]
    [InlineData("Host", "example.com:{port}")]
    [InlineData("Host", "127.0.0.1.example.com:{port}")]
    [InlineData("Host", "localhost.example.com:{port}")]
    [InlineData("Host", "0.0.0.0:{port}")]
    [InlineData("Host", "127.0.0.1:{other}")]
    [InlineData("Host", "localhost:{other}")]
    [InlineData("Host", "localhost")]
    [InlineData("Content-Type", "text/plain")]
    [InlineData("Content-Type", "text/plain; charset=application/json")]
    [InlineData("Content-Type", "application/x-www-form-urlencoded")]
    [InlineData("Content-Type", "multipart/form-data; boundary=x")]
    [InlineData("Content-Type", "application/json-seq")]
    [InlineData("Content-Type", null)]
    public void A_request_that_the_game_would_not_send_is_refused_and_changes_nothing(string header, string? value)
    {
        // Both a POST and a PUT are tried, so that the rule is seen to hold for more than one
        // route and method.
        foreach (var (request, body) in new[] { (Post, Message), (Save, Upload) })
        {
            var (status, reply) = server.Send(request, body, message => Dress(message, header, value));
            Assert.InRange(status, 400, 499);
            Assert.False((bool)reply["success"]!);
        }
        Assert.Equal(0, Kept);
    }

    [Fact]
    public void A_web_page_reads_nothing_either()
    {
        // A player is saved first, so that there is something to read and the missing "player" in
        // the reply comes from the refusal.
        server.Succeed(Save, Upload);
        var (status, reply) = server.Send("GET users/ann/", alter: message => message.Headers.Add("Origin", "https://example.com"));
        Assert.Equal(403, status);
        Assert.Null(reply["player"]);
    }

    [Theory]
    [InlineData("Host", "127.0.0.1:{port}")]
    [InlineData("Host", "127.8.9.10:{port}")]
    [InlineData("Host", "localhost:{port}")]
    [InlineData("Host", "LocalHost:{port}")]
    [InlineData("Host", "[::1]:{port}")]
    [InlineData("Content-Type", "application/json; charset=utf-8")]
    [InlineData("Content-Type", "Application/JSON")]
    public void The_names_of_this_machine_and_any_form_of_json_are_admitted(string header, string value)
    {
        // The same request goes out unaltered first, so a failure of the second is due to its
        // header. Each leaves one message, which makes two rows.
        server.Succeed(Post, Message);
        var (status, reply) = server.Send(Post, Message, message => Dress(message, header, value));
        Assert.True(status == 200 && (bool)reply["success"]!, $"{status} {reply}");
        Assert.Equal(2, Kept);
    }

    [Fact]
    public async Task A_get_without_a_body_needs_no_content_type()
    {
        using var check = new HttpRequestMessage(HttpMethod.Get, $"{server.Address}games/Pendrake/connections/");
        Assert.Null(check.Content);
        using var answer = await server.Client.SendAsync(check);
        Assert.Equal(200, (int)answer.StatusCode);

        using var page = await server.Client.GetAsync($"{server.Address}tos.htm");
        Assert.Equal(200, (int)page.StatusCode);
    }

    void Dress(HttpRequestMessage message, string header, string? value)
    {
        // On port 5000, "localhost:{port}" becomes "localhost:5000" and "localhost:{other}"
        // becomes "localhost:5001". A null value stays null.
        var filled = value?.Replace("{port}", $"{server.Address.Port}").Replace("{other}", $"{server.Address.Port + 1}");
        switch (header)
        {
            case "Host":
                // This changes only the header; the connection still goes to the server's own
                // address.
                message.Headers.Host = filled;
                break;
            case "Content-Type":
                // The body already has a content type, which must go before another is set. With a
                // null value the request is sent without one.
                message.Content!.Headers.Remove(header);
                if (filled is not null)
                    message.Content.Headers.TryAddWithoutValidation(header, filled);
                break;
            default:
                // Added without validation, so that values such as an empty Origin are not
                // rejected on the client's side.
                message.Headers.TryAddWithoutValidation(header, filled);
                break;
        }
    }
}
