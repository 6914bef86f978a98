namespace Pendrake.Platform.Scenes;

/// <summary>Every node of a world, scene by scene, and the calls that go to all their components in tree order.</summary>
sealed class SceneTree
{
    readonly Scene kept = new("Kept");
    readonly List<Scene> scenes;
    readonly List<Component> running = [];
    readonly List<Component> fixedSteppers = [];
    readonly Queue<Node> doomed = new();
    List<Component>? awaitingCreation;
    Scene? building;
    bool runningIsStale;

    public SceneTree() => scenes = [kept, new Scene("")];

    /// <summary>The kept objects first, then the scenes in the order of their loading.</summary>
    public IReadOnlyList<Scene> Scenes => scenes;

    public IEnumerable<Node> AllNodes => scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants());

    public void Changed() => runningIsStale = true;

    public void AddRoot(Node node) => PutIn(building ?? scenes[Math.Min(1, scenes.Count - 1)], node);

    public void RemoveRoot(Node node)
    {
        node.Scene?.Roots.Remove(node);
        node.Scene = null;
    }

    public void Keep(Node root)
    {
        if (root.IsDestroyed || root.Scene == kept)
            return;
        RemoveRoot(root);
        PutIn(kept, root);
    }

    public void Created(Component component)
    {
        if (awaitingCreation is null)
            component.Create();
        else
            awaitingCreation.Add(component);
    }

    /// <summary>Holds back the creation of new components until the outermost such scope ends.</summary>
    public CreationScope HoldCreation()
    {
        var outermost = awaitingCreation is null;
        awaitingCreation ??= [];
        return new CreationScope(outermost ? this : null);
    }

    public void Load(string name, Action build, LoadMode mode)
    {
        if (mode == LoadMode.Single)
            scenes.Skip(1).ToList().ForEach(Unload);
        building = new Scene(name);
        scenes.Add(building);
        using (HoldCreation())
            Log.Guard(build);
        building = null;
    }

    public void Unload(Scene scene)
    {
        // Everything stops before anything is destroyed, so that no component is disabled amid dead neighbours.
        foreach (var root in scene.Roots.ToArray())
            root.Active = false;
        while (scene.Roots.Count > 0)
            scene.Roots[0].DestroyNow();
        scenes.Remove(scene);
    }

    public void DestroyEverything()
    {
        while (scenes.Count > 1)
            Unload(scenes[^1]);
        foreach (var root in kept.Roots.ToArray())
            root.DestroyNow();
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    public void FlushDestroyed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    public void StartNewComponents(long frame)
    {
        foreach (var component in Running())
        {
            if (component.HasStarted || !component.IsRunning || component.CreationFrame >= frame)
                continue;
            component.HasStarted = true;
            Log.Guard(static started => started.OnFirstFrame(), component);
        }
    }

    public void Tell(Action<Component> call, bool startedOnly = true)
    {
        foreach (var component in Running())
        {
            if (component.IsRunning && (component.HasStarted || !startedOnly))
                Log.Guard(call, component);
        }
    }

    /// <summary>A long frame has many fixed steps and few components want them, so those few have a list of their own.</summary>
    public void TellFixedStep()
    {
        Running();
        foreach (var component in fixedSteppers)
        {
            if (component is { IsRunning: true, HasStarted: true })
                Log.Guard(static stepper => ((IFixedStepper)stepper).OnFixedUpdate(), component);
        }
    }

    /// <summary>Tells the components of every active node, whether they are enabled or not.</summary>
    public void TellActive(Action<Component> call)
    {
        foreach (var component in AllNodes.Where(node => node.ActiveInTree).SelectMany(node => node.Components).ToArray())
        {
            if (!component.IsDestroyed)
                Log.Guard(call, component);
        }
    }

    void PutIn(Scene scene, Node root)
    {
        root.Scene = scene;
        scene.Roots.Add(root);
        Changed();
    }

    List<Component> Running()
    {
        if (!runningIsStale)
            return running;
        runningIsStale = false;
        running.Clear();
        fixedSteppers.Clear();
        foreach (var scene in scenes)
        {
            foreach (var root in scene.Roots)
                CollectRunning(root);
        }
        return running;
    }

    void CollectRunning(Node node)
    {
        if (!node.Active)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not { IsRunning: true } component)
                continue;
            running.Add(component);
            if (component is IFixedStepper)
                fixedSteppers.Add(component);
        }
        for (var i = 0; i < node.Children.Count; i++)
            CollectRunning(node.Children[i]);
    }

    /// <summary>When the outermost scope ends, the components made within it are created in the order of their making.</summary>
    public readonly struct CreationScope(SceneTree? tree) : IDisposable
    {
        public void Dispose()
        {
            if (tree?.awaitingCreation is not { } made)
                return;
            tree.awaitingCreation = null;
            made.ForEach(component => component.Create());
        }
    }
}
