using Pendrake.Platform.Drawing;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Scenes;

/// <summary>A scene object: a named rectangle in a tree, carrying components.</summary>
public sealed partial class Node : IElement
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;

    /// <summary>Makes a root of the active scene.</summary>
    public Node(string name = "Node")
    {
        Name = name;
        Tree = World.Current.Tree;
        Tree.AddRoot(this);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Node Root => Parent?.Root ?? this;

    /// <summary>The node's own switch. Switching it off ends the routines of everything below it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>This node and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; } = true;

    /// <summary>The place among its siblings; later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Tree.Changed();
        }
    }

    Node IElement.Node => this;

    internal SceneTree Tree { get; }
    internal Scene? Scene { get; set; }
    internal bool IsDestroyed { get; private set; }

    // The components that drawing and hit testing ask every node for.
    internal Graphic? Graphic { get; private set; }
    internal Canvas? Canvas { get; private set; }
    internal CanvasGroup? Group { get; private set; }
    internal Clip? Clip { get; private set; }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, keeping its local layout unless told to stay where it is.
    /// </summary>
    public void SetParent(IElement? parent, bool keepWorldPosition = false)
    {
        var newParent = parent?.Node;
        if (IsDestroyed || newParent == Parent)
            return;
        if (newParent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Name} cannot be put inside itself.");

        var worldPosition = keepWorldPosition ? WorldPosition : default;
        Detach();
        Parent = newParent;
        if (newParent is null)
            Tree.AddRoot(this);
        else
            newParent.children.Add(this);
        if (keepWorldPosition)
            WorldPosition = worldPosition;
        // Nothing else would ever end a node that a late callback put below a destroyed one, nor its tweens.
        if (newParent is { IsDestroyed: true })
            Tree.Doom(this);
        Tree.Changed();
        RefreshActivity();
    }

    /// <summary>This node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Adds a component, which is told that it was created.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        components.Add(component);
        RefreshShortcuts();
        Tree.Created(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted)
                return wanted;
        }
        return null;
    }

    /// <summary>The first component of the type on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every component of the type on this node and below it, active or not, in tree order.</summary>
    public IEnumerable<T> GetAllBelow<T>() => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    public IEnumerable<Node> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>The first node of that name at or below this one.</summary>
    public Node? Find(string name) => SelfAndDescendants().FirstOrDefault(node => node.Name == name);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        foreach (var component in components.ToArray())
            component.DestroyNow();
        IsDestroyed = true;
        while (children.Count > 0)
            children[0].DestroyNow();
        Detach();
        Parent = null;
        Tree.Changed();
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        RefreshShortcuts();
        Tree.Changed();
    }

    void Detach()
    {
        if (Parent is null)
            Tree.RemoveRoot(this);
        else
            Parent.children.Remove(this);
    }

    void RefreshShortcuts() => (Graphic, Canvas, Group, Clip) = (Get<Graphic>(), Get<Canvas>(), Get<CanvasGroup>(), Get<Clip>());

    void RefreshActivity()
    {
        if (ActiveInTree == (active && (Parent?.ActiveInTree ?? true)))
            return;
        Tree.Changed();
        // All flags are settled before anyone is told, so that a callback sees a consistent tree.
        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
            component.NodeActivityChanged();
    }

    void SpreadActivity(List<Component> affected)
    {
        ActiveInTree = active && (Parent?.ActiveInTree ?? true);
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.active)
                child.SpreadActivity(affected);
        }
    }
}
