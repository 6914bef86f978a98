using System.Reflection;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    /// <summary>Anything fainter than this does not count as showing.</summary>
    const float FaintestShown = 0.05f;

    /// <summary>The folder of the source tree, for tests that read its content/ and for the pictures they leave.</summary>
    public static readonly string RepositoryRoot = typeof(GameDriver).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(data => data.Key == "RepositoryRoot").Value!;

    static readonly string ScreensFolder = Path.Combine(RepositoryRoot, "artifacts", "screens");

    /// <summary>The words of every label that shows, without their markup.</summary>
    public IEnumerable<string> Texts =>
        All<Label>().Where(label => label.Text != "" && IsShown(label.Node)).Select(label => label.PlainText);

    /// <summary>The names of the sounds played in this launch, in order.</summary>
    public List<string> Sounds => World.Mixer.Played;

    /// <summary>Some label that shows contains the text.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    public IEnumerable<T> All<T>() => SceneManager.AllNodes.SelectMany(node => node.Components.OfType<T>());

    public T The<T>() => All<T>().Single();

    public void Resize(int width, int height)
    {
        World.Viewport.Resize(width, height);
        Step();
    }

    /// <summary>Leaves artifacts/screens/NAME.png, for people to look at.</summary>
    public void Screenshot(string name) => Screen.Capture(Path.Combine(ScreensFolder, name + ".png"));

    /// <summary>It is active, within the screen, and under no disabled canvas or faded group.</summary>
    public static bool IsShown(Node node)
    {
        var alpha = node.Get<Label>()?.Alpha ?? 1;
        for (var above = node; above is not null; above = above.Parent)
            alpha *= above.Get<Canvas>() is { Enabled: false } ? 0 : above.Get<CanvasGroup>()?.Alpha ?? 1;
        return node.ActiveInTree && alpha >= FaintestShown && Screen.Bounds.Contains(node.WorldBounds.Centre);
    }
}
