using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Model;

/// <summary>On a content event's built-in template: binds the event's downloaded bundle and places its screens under itself.</summary>
public sealed class EventLoader(EventType _eventType) : Component
{
    /// <summary>What an opened bundle gives its content in this run, when something other than the event's own screens should.</summary>
    internal static readonly WorldLocal<Func<Bundle, EventDependencies>?> DependenciesOfBundle = new();

    string _assetFileName = "";

    public EventType eventType => _eventType;
    public string assetFileName => _assetFileName;

    /// <summary>Opens the cached bundle and places what it builds under the loader; a type without screens never completes.</summary>
    /// <param name="failed">
    /// Called instead when the bundle cannot be read, so that its caller need not wait for ever; the cached file is then dropped.
    /// </param>
    public void bindEventBundle(
        string bundleFileName, EventContext eventContext, Action<EventContext>? completion, Action? failed = null)
    {
        _assetFileName = bundleFileName;
        if (eventType is not (EventType.RazaVivUzoraru or EventType.RorurIvezud))
            return;
        AssetBundleManager.instance.loadBundleAsset<Bundle>(bundleFileName, CacheManager.cacheDirectoryPath, bundleFileName, bundle =>
        {
            // The hub may have dropped the content while the bundle opened.
            if (!this.Exists())
                return;
            if (bundle is null)
            {
                // A damaged file is forgotten, so that the next try fetches it again instead of opening it again.
                AssetBundleManager.instance.Unload(bundleFileName);
                CacheManager.instance.deleteFile(bundleFileName);
                failed?.Invoke();
                return;
            }
            var dependencies = DependenciesOfBundle.Value?.Invoke(bundle) ?? (eventType == EventType.RorurIvezud
                ? new RorurIvezudDependencies(bundle)
                : new RazaVivUzoraruDependencies(bundle));
            childAssetBundle(dependencies.sceneObject);
            completion?.Invoke(eventContext);
        });
    }

    /// <summary>Places a copy of the template under the loader.</summary>
    public void childAssetBundle(Func<Node>? template)
    {
        if (template is not null)
            Template.Build(template, this);
    }
}

/// <summary>The content templates that ship with the game, by their resource path.</summary>
static class EventContentTemplates
{
    public const string Folder = "Events/";

    public static Func<Node>? Find(string path) => path switch
    {
        Folder + nameof(EventType.RazaVivUzoraru) => () => Root(EventType.RazaVivUzoraru),
        Folder + nameof(EventType.RorurIvezud) => () => Root(EventType.RorurIvezud),
        _ => null,
    };

    static Node Root(EventType type)
    {
        var root = new Node(type.ToString()).Fill();
        root.Attach(new EventLoader(type));
        return root;
    }
}
