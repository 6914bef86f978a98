namespace Pendrake.Platform.Routines;

/// <summary>Something that a routine can yield; it resumes on the first later frame that finds it done.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine can wait for, besides <c>null</c> (the next frame), nested steps and a started <see cref="Routine"/>.
/// </summary>
public static class Wait
{
    /// <summary>The end of this frame, before its destructions.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Scaled time, counted from the moment it is yielded; a wait of 0 costs one frame.</summary>
    public static object Seconds(float seconds) => new Duration(seconds, Scaled: true);

    public static object RealSeconds(float seconds) => new Duration(seconds, Scaled: false);

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    internal sealed record Duration(float Seconds, bool Scaled);

    sealed class Condition(Func<bool> condition) : IWait
    {
        public bool IsDone => condition();
    }
}
