/*
 * Checks that getContent answers with a template factory for content events, and that the
 * EventLoader carried by the built template binds a cached bundle or reports failure. A factory is
 * turned into nodes by Template.Build under a given parent, and the loader is then found on the
 * root. Answers arrive through callbacks, so the tests collect them in lists and run frames before
 * they look.
 */
namespace Pendrake.Game.Tests.Events;

/// <summary>The built-in content templates and the loader on them, which opens an event's cached bundle.</summary>
public sealed class EventLoaderTests
{
    [Fact]
    public void A_content_event_gets_its_template_a_frame_later_and_the_template_fills_its_parent_and_carries_the_loader()
    {
        using var game = GameDriver.InLobby();
        var answers = new List<Func<Node>?>();
        TestEvents.Make(EventType.RazaVivUzoraru).getContent(answers.Add);
        TestEvents.Make(EventType.RorurIvezud).getContent(answers.Add);
        TestEvents.Make(EventType.Sales).getContent(answers.Add);
        // Even a template that is built in is never handed over inside the call, so callers cannot
        // rely on having it when getContent returns.
        Assert.Empty(answers);
        game.Step();

        Assert.Equal(3, answers.Count);
        // A type without a template is answered with null, so a waiting caller still hears back.
        Assert.Null(answers[2]);
        Assert.Equal(EventType.RorurIvezud, Template.Build(answers[1]!, new Node("Other").Spawn()).Get<EventLoader>()!.eventType);
        var area = new Node("Content area").Sized(1600, 900).Spawn();
        var root = Template.Build(answers[0]!, area);
        game.Step();
        Assert.Equal(area.WorldBounds, root.WorldBounds);
        Assert.Equal(EventType.RazaVivUzoraru, root.Get<EventLoader>()!.eventType);
    }

    [Fact]
    public void A_damaged_bundle_fails_its_binding_and_leaves_the_cache_so_that_the_next_try_fetches_it_again()
    {
        using var game = GameDriver.InLobby();
        // Stored under the name that the loader asks for, so the binding finds a file and fails on
        // its content, not on its absence.
        CacheManager.instance.saveData("not a zip"u8.ToArray(), CacheManager.cacheDirectoryPath, "moon", "stamp");
        var loader = new Node("Loader").Attach(new EventLoader(EventType.RazaVivUzoraru));
        var heard = new List<string>();

        loader.bindEventBundle("moon", TestEvents.Make(EventType.RazaVivUzoraru), _ => heard.Add("bound"), () => heard.Add("failed"));
        game.RunUntil(() => heard.Count > 0);
        // Extra frames give a second or contradictory callback the chance to show up in the list.
        game.Step(2);
        Assert.Equal(["failed"], heard);
        Assert.Equal("moon", loader.assetFileName);
        Assert.False(CacheManager.instance.hasFile("moon"));
        Assert.False(File.Exists(Path.Combine(CacheManager.cacheDirectoryPath, "moon")));
        // The status reads LOADING although the binding has failed, so a caller learns of the
        // failure from the callback and not from here.
        Assert.Equal(AssetBundleManager.BundleStatus.LOADING, AssetBundleManager.instance.getBundleStatus("moon"));
        Assert.Empty(loader.Node.Children);
    }

    [Fact]
    public void A_loader_of_a_type_without_screens_neither_binds_nor_fails()
    {
        using var game = GameDriver.InLobby();
        var loader = new Node("Loader").Attach(new EventLoader(EventType.Sales));
        var heard = new List<string>();
        loader.bindEventBundle("moon", TestEvents.Make(EventType.Sales), _ => heard.Add("bound"), () => heard.Add("failed"));
        game.Run(1);
        // The file name is recorded even though neither callback is ever called, so a set
        // assetFileName does not prove that a binding began.
        Assert.Equal(("moon", 0), (loader.assetFileName, heard.Count));
    }

    [Fact]
    public void The_loader_places_a_copy_of_a_template_under_itself_and_nothing_for_none()
    {
        using var game = GameDriver.InLobby();
        var loader = new Node("Loader").Attach(new EventLoader(EventType.RazaVivUzoraru));
        loader.childAssetBundle(null);
        Func<Node> screens = () => new Node("Screens");
        loader.childAssetBundle(screens);
        // A second call adds another child and leaves the first in place; clearing old screens is
        // up to the caller.
        loader.childAssetBundle(screens);
        Assert.Equal(["Screens", "Screens"], loader.Node.Children.Select(child => child.Name));
    }
}
