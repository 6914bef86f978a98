/*
 * Binds the server's HTTP addresses to the methods that answer them. MapAll builds the handlers
 * over one Database and one ServedFiles, then registers them through Map or MapForOperator;
 * GameServer calls it on a built app before starting that app. At request time both wrappers use
 * Answer, which receives the request within the route's body limit, runs the handler and turns
 * exceptions into replies. The wrapper then writes the reply.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Pendrake.LocalServer.Content;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>Every address that the server answers.</summary>
sealed class Routes(IEndpointRouteBuilder app, GameServerOptions options)
{
    const string Game = "/games/Pendrake";
    /// <summary>
    /// 512 × 1,024 = 524,288 bytes, for routes that name no limit of their own. A telemetry batch
    /// may take 4 MiB, a push only 4 KiB.
    /// </summary>
    const int UsualBodyLimit = 512 << 10;

    public void MapAll(Database database)
    {
        var files = new ServedFiles(options.ServedFolder);
        var players = new Players(database, options.Clock);
        var devices = new Devices(database, options.Clock);
        var mailbox = new Mailbox(database, devices, options.Clock);
        var pushes = new Pushes(database, devices);
        var purchases = new Purchases(database);
        var telemetry = new Telemetry(database);
        var versions = new Versions(files, purchases);

        Map(HttpMethods.Get, Game + "/connections",
            _ => Reply.Success(new() { ["time"] = Wire.Time(options.Clock.GetUtcNow()) }));
        Map(HttpMethods.Get, Game + "/versions/{version}", versions.Check);
        Map(HttpMethods.Get, Game + "/users/{device}", players.Restore);
        Map(HttpMethods.Put, Game + "/users/{device}", players.Save);
        Map(HttpMethods.Patch, Game + "/users/{device}", players.UpdateAccount);
        Map(HttpMethods.Delete, Game + "/users/{device}", players.Delete);
        Map(HttpMethods.Post, Game + "/users/{device}/history", telemetry.Add, Telemetry.MostBytes);
        Map(HttpMethods.Get, Game + "/mailbox/{device}", mailbox.List);
        Map(HttpMethods.Post, Game + "/support/{device}", mailbox.Add, Mailbox.MostBytes);
        Map(HttpMethods.Patch, Game + "/support/{device}/message/{id:int}", mailbox.Update);
        Map(HttpMethods.Get, Game + "/push/{device}", pushes.HandOut);
        MapForOperator(Game + "/operator/{device}/reply", mailbox.Answer, Mailbox.MostBytes);
        MapForOperator(Game + "/operator/{device}/push", pushes.Queue, Pushes.MostBytes);
        Map(HttpMethods.Put, Game + "/purchases/{device}", purchases.Add);
        Map(HttpMethods.Get, Game + "/challenges/{version}", new Challenges(files, options.Clock, options.ServesChallenges).List);
        // The game asks for "events//", and carries its own schedule.
        Map(HttpMethods.Get, Game + "/events/{**rest}", _ => Reply.Success(new() { ["events"] = new JsonArray() }));
        // The int constraint lets Avatars.Serve parse the index without a check; an address ending
        // in x.png goes to the catch-all below instead.
        Map(HttpMethods.Get, "/avatars/small_50px/{index:int}.png", new Avatars(files).Serve);
        // Routing ranks patterns by how specific they are, not by their order here, so this
        // catch-all does not hide the routes above.
        Map(HttpMethods.Get, "/{**path}", call => files.Serve(call.Segment("path")));
    }

    void Map(string method, string pattern, Func<Call, Reply> answer, int bodyLimit = UsualBodyLimit) =>
        app.MapMethods(pattern, [method], async context =>
        {
            var reply = await Answer(context.Request, answer, bodyLimit);
            await reply.WriteTo(context.Response);
        });

    /// <summary>
    /// A route for whoever runs support on this machine. The server listens on the loopback address alone; this holds
    /// even if that ever changes, and Admission keeps web pages out as it does everywhere.
    /// </summary>
    void MapForOperator(string pattern, Func<Call, Reply> answer, int bodyLimit) =>
        app.MapMethods(pattern, [HttpMethods.Post], async context =>
        {
            // The address is checked before the body is read, so a refused caller reaches no
            // handler.
            var reply = Call.IsLoopback(context.Connection.RemoteIpAddress)
                ? await Answer(context.Request, answer, bodyLimit)
                : Reply.Failure(StatusCodes.Status403Forbidden, "Only this machine may answer for support.");
            await reply.WriteTo(context.Response);
        });

    async Task<Reply> Answer(HttpRequest request, Func<Call, Reply> answer, int bodyLimit)
    {
        // The reply is written after this method returns, so a failure while sending is not turned
        // into a second reply.
        try
        {
            return answer(await Call.Receive(request, bodyLimit));
        }
        catch (BadHttpRequestException refusal)
        {
            // This clause has to stand before the general one, which would also match a refusal
            // and answer 500 in place of its own status.
            return Reply.Failure(refusal.StatusCode, refusal.Message);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The details go to the warning, while the client reads only a fixed text.
            // Cancellation is left to propagate, since it is no failure of the server.
            options.Warn($"The local server failed on {request.Method} {request.Path}: {exception}");
            return Reply.Failure(StatusCodes.Status500InternalServerError, "The server failed.");
        }
    }
}
