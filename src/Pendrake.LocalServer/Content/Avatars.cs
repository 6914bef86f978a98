using Pendrake.LocalServer.Api;

namespace Pendrake.LocalServer.Content;

/// <summary>The pictures of the simulated players that the game downloads: those past the ones it ships with.</summary>
sealed class Avatars(ServedFiles files)
{
    const int FirstDownloaded = 201;
    const int LastDownloaded = 400;

    public Reply Serve(Call call) => int.Parse(call.Segment("index")) is >= FirstDownloaded and <= LastDownloaded and var index
        ? files.Serve($"avatars/small_50px/{index}.png")
        : Reply.NotFound("avatar");
}
