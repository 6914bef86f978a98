namespace Pendrake.Game.Core.Util;

/// <summary>Lets a countdown that is called on every frame do its work once in each whole second of app time.</summary>
public sealed class OncePerSecond
{
    int lastUpdateSecond = -1;

    /// <summary>True for the first call in each second.</summary>
    public bool Tick()
    {
        var previous = lastUpdateSecond;
        lastUpdateSecond = (int)Time.Elapsed;
        return lastUpdateSecond != previous;
    }
}
