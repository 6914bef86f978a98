namespace Pendrake.Game.Core.Util;

/// <summary>A component of which the game has one at a time: the one made last.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static readonly WorldLocal<T?> Latest = new();

    protected Singleton()
    {
        Predecessor = existing;
        Latest.Value = (T)this;
    }

    /// <summary>The one made last, even if it has since been destroyed.</summary>
    public static T instance => Latest.Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} yet.");

    /// <summary>The instance while it exists, otherwise null.</summary>
    public static T? existing => Latest.Value.Exists() ? Latest.Value : null;

    /// <summary>The instance that still existed when this one was made.</summary>
    protected T? Predecessor { get; }
}
