using System.Collections;
using Pendrake.Platform.Routines;

namespace Pendrake.Platform.Scenes;

/// <summary>
/// Behaviour attached to a node, told in order: created, enabled, first frame, each frame, disabled, destroyed.
/// </summary>
public abstract class Component : IElement
{
    Node? node;
    List<Action>? cleanUps;
    bool enabled = true;
    bool created;

    /// <summary>The node it is attached to. A component that is placed without one gets a node of its own.</summary>
    public Node Node => node ?? new Node(GetType().Name).Attach(this).node!;

    /// <summary>A disabled component gets no frames; its routines and tweens go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>It is enabled and its node is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsDestroyed { get; private set; }
    internal bool HasStarted { get; set; }
    internal long CreationFrame { get; private set; }

    /// <summary>Runs a routine up to its first wait. On an inactive node it does not run at all.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine that was started with these steps.</summary>
    public void StopRoutine(IEnumerator? steps) => World.Current.Routines.Stop(this, steps);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Runs an action when this component is destroyed, or now if it was: the other half of a subscription.</summary>
    public void WhenDestroyed(Action cleanUp)
    {
        if (IsDestroyed)
            Log.Guard(cleanUp);
        else
            (cleanUps ??= []).Add(cleanUp);
    }

    /// <summary>Takes this component off its node at once.</summary>
    public void Detach()
    {
        DestroyNow();
        node?.Remove(this);
    }

    /// <summary>Inside a <see cref="Template"/> this waits until the whole template is built, so every field is set.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After routines and tweens, and so also before the first drawing of a new component.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    internal void Bind(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} already belongs to {node}.");
        node = owner;
    }

    internal void Create()
    {
        if (IsDestroyed)
            return;
        CreationFrame = Time.Frame;
        Log.Guard(static component => component.OnCreated(), this);
        created = true;
        RefreshRunning();
    }

    internal void NodeActivityChanged()
    {
        if (!Node.ActiveInTree)
            StopAllRoutines();
        RefreshRunning();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        StopAllRoutines();
        RefreshRunning();
        if (created)
            Log.Guard(static component => component.OnDestroyed(), this);
        cleanUps?.ForEach(Log.Guard);
        cleanUps = null;
    }

    void RefreshRunning()
    {
        var running = created && enabled && !IsDestroyed && Node.ActiveInTree;
        if (running == IsRunning)
            return;
        IsRunning = running;
        Node.Tree.Changed();
        if (running)
            Log.Guard(static component => component.OnEnabled(), this);
        else
            Log.Guard(static component => component.OnDisabled(), this);
    }
}
