namespace Pendrake.Platform;

/// <summary>What a program may ask of its host.</summary>
public static class App
{
    public static string DataFolder => World.Current.Options.DataFolder;

    public static string ContentFolder => World.Current.Options.ContentFolder;

    public static int TargetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }

    /// <summary>The host's implementation of a service.</summary>
    public static T Service<T>() where T : class => World.Current.Service<T>();

    /// <summary>Runs an action at the start of the next frame.</summary>
    public static void Post(Action action) => World.Current.Background.Post(action);

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
