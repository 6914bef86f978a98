using Pendrake.LocalServer.Api;

namespace Pendrake.LocalServer.Content;

/// <summary>The pictures of the simulated players, who are more than the faces and wear them in turn.</summary>
sealed class Avatars(ServedFiles files)
{
    const int FaceCount = 40;

    public Reply Serve(Call call) => files.Serve($"avatars/face-{(int.Parse(call.Segment("index")) - 1) % FaceCount + 1}.png");
}
