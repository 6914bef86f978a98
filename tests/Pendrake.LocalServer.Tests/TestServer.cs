/*
 * Starts a real GameServer on a temporary folder with a clock that the test controls, and gives
 * tests short ways to send requests and inspect the database. Succeed and Fail both go through
 * Send and check the reply's success flag. Restart replaces the server but keeps folder, clock and
 * options, so stored data carries over. Dispose stops the server, removes the folder and then
 * checks for warnings.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Pendrake.LocalServer.Tests;

/// <summary>A running server on a temporary data folder, in which a warning that the test did not take fails it.</summary>
sealed class TestServer : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pendrake-server-");
    GameServer server;

    public TestServer()
    {
        Options = new GameServerOptions { DataFolder = folder.FullName, Clock = Clock, Warn = Warnings.Enqueue };
        server = GameServer.StartAsync(Options).Result;
    }

    public GameServerOptions Options { get; private set; }
    /// <summary>
    /// Stands still until a test advances it, so times in replies and expiry can be compared
    /// exactly.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));
    public ConcurrentQueue<string> Warnings { get; } = [];
    public HttpClient Client { get; } = new(new SocketsHttpHandler { UseProxy = false });
    public Uri Address => server.Address;
    public string DatabaseFile => Path.Combine(folder.FullName, "server.db");

    public void Restart(Action? meanwhile = null)
    {
        server.Dispose();
        // Runs while no server holds the port or the database file, so a test can occupy the one
        // or overwrite the other.
        meanwhile?.Invoke();
        server = GameServer.StartAsync(Options).Result;
    }

    /// <summary>Serves a copy of the content, inside the data folder, that the test may change.</summary>
    public string ServeACopy()
    {
        var copy = Path.Combine(folder.FullName, "server");
        foreach (var file in Directory.GetFiles(Options.ServedFolder, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(Options.ServedFolder, file)));
            target.Directory!.Create();
            // File.Copy throws if the target exists, so this method can be called once per server:
            // afterwards ServedFolder is the copy itself.
            File.Copy(file, target.FullName);
        }
        Options = Options with { ServedFolder = copy };
        Restart();
        return copy;
    }

    /// <summary>Sends a request such as "GET users/a/" below the game's base address, as the game sends it unless altered.</summary>
    public (int Status, JsonNode Reply) Send(string request, string body = "", Action<HttpRequestMessage>? alter = null)
    {
        var (method, path) = (request.Split(' ')[0], request.Split(' ')[1]);
        using var message = new HttpRequestMessage(HttpMethod.Parse(method), $"{Address}games/Pendrake/{path}");
        message.Content = new StringContent(body, null, "application/json");
        alter?.Invoke(message);
        using var response = Client.Send(message);
        return ((int)response.StatusCode, JsonNode.Parse(response.Content.ReadAsStream())!);
    }

    public JsonNode Succeed(string request, string body = "")
    {
        var (status, reply) = Send(request, body);
        // Both checks are needed, as the server can refuse with status 200, for example an upload
        // older than the stored one.
        Assert.True(status == 200 && (bool)reply["success"]!, $"{status} {reply}");
        return reply;
    }

    /// <summary>Gives the status of the failure.</summary>
    public int Fail(string request, string body = "")
    {
        var (status, reply) = Send(request, body);
        Assert.False((bool)reply["success"]!);
        return status;
    }

    public object? Sql(string statement)
    {
        // Without pooling the file is released as soon as the connection closes, so it can be
        // overwritten or deleted later. Integers come back as long, and a statement without rows
        // gives null.
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        Client.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
        // Comes last so that the server is stopped and the folder deleted even when this check
        // fails. Deleting has to wait for the server, which uses files there.
        Assert.Empty(Warnings);
    }
}
