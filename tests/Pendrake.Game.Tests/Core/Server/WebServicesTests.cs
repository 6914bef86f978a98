/*
 * Checks what the client sends to a scripted server and how it reports the answers. `Server` holds
 * one answer, a Step lets the reply arrive, and `heard` collects the callbacks in order, errors as
 * "code|message". Requests fall into two groups: guarded ones such as getMail look for success
 * inside the body and can report the body's own code, while status-coded ones such as savePlayer
 * report the HTTP status. Downloads are judged by status and digest.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Core.Server;

public sealed class WebServicesTests : ContentFixture
{
    const string Unreachable = "SERVER ERROR|Could not contact server";
    const string Refusal = """{"success": false, "code": "E1", "error": "x"}""";
    const string DigestOfAbc = "900150983cd24fb0d6963f7d28e17f72";

    [Fact]
    public void Each_request_has_its_method_address_and_body()
    {
        // Only the outgoing side matters here, and the scripted server notes a request before it
        // fails.
        Server.GoDown();
        // Fixed values make the addresses predictable: D is the device in /users/D/ and 7 the
        // version in /versions/7/.
        UUIDManager.device = "D";
        Client.ApplicationVersion = 7;
        (Action Send, string Wire)[] requests =
        [
            (() => Client.checkConnection(), "GET /connections/"),
            (() => Client.checkVersion(), "GET /versions/7/?platform=android&md5=new&user=D"),
            (() => Configuration.contentMd5 = "a&user=b", ""),
            (() => Client.checkVersion(), "GET /versions/7/?platform=android&md5=a%26user%3Db&user=D"),
            (() => Client.restorePlayer(), "GET /users/D/"),
            (() => Client.savePlayer("{}"), "PUT /users/D/?platform=android {}"),
            (() => Client.deletePlayer(), "DELETE /users/D/?platform=android"),
            (() => Client.getMail(), "GET /mailbox/D/?platform=android&version=7&drafts=false"),
            (() => Client.getTimedChallenges(), "GET /challenges/7/?platform=android&drafts=false"),
            (() => Client.getEvents(), "GET /events//?platform=android&version=7&drafts=false"),
            (() => Client.updateMessage(12, true, false, false, false),
                """PATCH /support/D/message/12/ {"read":true,"unread":false,"delete":false,"collect":false}"""),
            (() => Client.sendAutomatedSupportMessage("hi"),
                """POST /support/D/ {"id":"D","name":"","email":"","msg":":AUTOMATED MESSAGE:\nhi","isSlotsClient":true}"""),
            (() => Client.updateAccount(),
                $$"""PATCH /users/D {"name":"","email":"","device_name":"{{Player.DeviceName}}","opt_in":false,"utc_offset":-3,"""
                + """ "locale":"English","push_notif":{"token":"","opt_out":false,"extra":false}}""".Trim()),
        ];
        // The entries run in order, as the one with an empty wire sends nothing and only sets the
        // content digest for the next. There the & and = of "a&user=b" must arrive as %26 and %3D,
        // so that the digest cannot pass for a second parameter.
        foreach (var (send, wire) in requests)
        {
            Server.Requests.Clear();
            send();
            game.Step();
            // Joining the list gives an empty string when nothing was sent, and shows a surplus
            // request as a longer one.
            Assert.Equal(wire, string.Concat(Server.Requests).Replace("https://server.test/games/Pendrake", ""));
        }
        // The log shows {device} where the address on the wire has D.
        Assert.Contains(game.Log, entry => entry.Message.EndsWith("/users/{device}/?platform=android"));
        Assert.EndsWith(
            "/purchases/D/?platform=android&ignore_fav_pkg=true",
            Client.getSavePurchaseUrl(new PurchaseContext { ignoreFavPkg = true }));
    }

    /// <summary>
    /// A body with status 200 that refuses with code E1 gives "E1|x" for the guarded request but
    /// "200|x" for the status-coded one. On an error status both report that status, with the
    /// `error` member as the message, or the raw body if it is not JSON.
    /// </summary>
    [Theory]
    [InlineData(304, """{"success": true}""", "done", "done")]
    [InlineData(500, Refusal, "500|x", "500|x")]
    [InlineData(502, "<html>", "502|<html>", "502|<html>")]
    [InlineData(404, "", "404|", "404|")]
    [InlineData(200, Refusal, "E1|x", "200|x")]
    [InlineData(200, "", "ERROR: Malformed JSON! Ignoring broadcast message.|", "200|")]
    [InlineData(200, "[1]", "ERROR: Malformed JSON! Ignoring broadcast message.|", "200|")]
    public void Answers_are_reported_by_group(int status, string body, string guarded, string statusCoded)
    {
        Server.Answer(body, status);
        Client.getMail(_ => heard.Add("done"), Failed);
        game.Step();
        Client.savePlayer("{}", _ => heard.Add("done"), Failed);
        game.Step();
        // The guarded text is compared by its start because a parser's message may follow the bar.
        Assert.Collection(heard, first => Assert.StartsWith(guarded, first), second => Assert.Equal(statusCoded, second));
    }

    [Theory]
    [InlineData("")]
    [InlineData(""", "player": {}, "json_config": {}""")]
    [InlineData(""", "player": "", "json_config": {"unknown": 1}""")]
    public void A_success_without_its_content_is_a_failure(string members)
    {
        // `members` lands right after the 1, so each non-empty case begins with a comma. The first
        // case gives {"success": true, "jsonAction": 1}, which has neither a player for
        // restorePlayer nor a configuration for checkVersion.
        Server.Answer($$"""{"success": true, "jsonAction": 1{{members}}}""");
        Client.restorePlayer(_ => heard.Add("restored"), Failed);
        Client.checkVersion(_ => heard.Add("checked"), Failed);
        game.Step();
        Assert.Equal(["200|", "200|"], heard);
    }

    [Fact]
    public void No_server_is_reported_but_an_abort_or_a_missing_device_id_is_silent()
    {
        game.World.Provide(new LaunchOptions());
        Client.checkConnection(error: Failed);
        Client.checkConnection(error: Failed).Abort();
        UUIDManager.device = "";
        // Each ?? moves on only when the call before it gave null, so the assertion proves that
        // none of the three made a request without a device id.
        Assert.Null(Client.checkVersion(error: Failed) ?? Client.getMail(error: Failed) ?? Client.updateAccount(error: Failed));
        game.Step(2);
        // The single entry comes from the first connection check; the aborted one stays silent.
        Assert.Equal([Unreachable], heard);
    }

    [Fact]
    public void A_guarded_callback_that_fails_reaches_the_error_callback()
    {
        // The exception is logged as well as passed to the error callback, so the driver has to
        // expect it.
        game.ExpectError("boom");
        Server.Answer("""{"success": true}""");
        Client.checkConnection((_, _) => throw new InvalidOperationException("boom"), Failed);
        game.Step();
        Assert.Equal(["ERROR: Malformed JSON!|boom"], heard);
    }

    /// <summary>
    /// 12:00 at +02:00 is 10:00 UTC. A time without an offset is read as local, and 12:00 becoming
    /// 15:30 shows that the tests run at three and a half hours behind UTC. Text that is no time
    /// gives the earliest date.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T12:00:00+02:00", "2026-03-04 10:00")]
    [InlineData("2026-03-04 12:00:00", "2026-03-04 15:30")]
    [InlineData("soon", "0001-01-01")]
    public void The_server_time_arrives_in_UTC(string time, string expected)
    {
        Server.Answer($$"""{"success": true, "time": "{{time}}"}""");
        Client.checkConnection((_, utc) => heard.Add($"{utc:yyyy-MM-dd HH:mm}"));
        game.Step();
        Assert.StartsWith(expected, Assert.Single(heard));
    }

    /// <summary>
    /// The body is "abc", three bytes. Its digest matches in either letter case. Text that is not a
    /// digest gives way to the ETag, quoted or not, but a well-formed digest that does not match
    /// fails even beside a matching ETag. With neither digest nor ETag the download fails, and so
    /// does a 404 whose ETag fits.
    /// </summary>
    [Theory]
    [InlineData(200, DigestOfAbc, null, "3 bytes")]
    [InlineData(200, "900150983CD24FB0D6963F7D28E17F72", null, "3 bytes")]
    [InlineData(200, "not a digest", $"\"{DigestOfAbc}\"", "3 bytes")]
    [InlineData(200, "00000000000000000000000000000000", DigestOfAbc, Unreachable)]
    [InlineData(200, "", null, Unreachable)]
    [InlineData(404, "", DigestOfAbc, Unreachable)]
    public void A_download_needs_a_good_status_and_digest(int status, string digest, string? eTag, string outcome)
    {
        Server.Answer("abc", status, eTag);
        Client.getData(FileUrl, autoSendRequest: true, (data, _) => heard.Add($"{data.Length} bytes"), Failed, digest);
        game.Step();
        Assert.Equal([outcome], heard);
    }
}
