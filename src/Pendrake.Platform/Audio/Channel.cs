namespace Pendrake.Platform.Audio;

/// <summary>The controls of one source, which the main thread sets and its voices read while they are mixed.</summary>
sealed class Channel
{
    public volatile float Volume = 1;
    public volatile float Pitch = 1;
    public volatile bool Loop;
    public volatile bool Paused;
}
