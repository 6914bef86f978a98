namespace Pendrake.Game.Core.Util;

/// <summary>Hands out objects made from a template and takes them back for reuse; it never destroys or tidies them.</summary>
public sealed class ObjectPool(Func<PoolableObject> template) : Component
{
    readonly List<PoolableObject> objects = [];
    readonly List<PoolableObject> inUse = [];

    public T getObject<T>() where T : PoolableObject
    {
        if (objects.Count == 0)
            createObject<T>();
        var taken = (T)objects[0];
        objects.RemoveAt(0);
        inUse.Add(taken);
        return taken;
    }

    public void createObject<T>() where T : PoolableObject => objects.Add((T)Template.Build(template));

    public void resetObject<T>(T obj) where T : PoolableObject
    {
        inUse.Remove(obj);
        if (!objects.Contains(obj))
            objects.Add(obj);
    }

    public void resetAll()
    {
        while (inUse.Count > 0)
            resetObject(inUse[^1]);
    }
}

/// <summary>An object that can go back to the pool it came from.</summary>
public abstract class PoolableObject : Component
{
    /// <summary>Set by whoever takes the object.</summary>
    public ObjectPool? objectPool { get; set; }

    public virtual void reset() => objectPool?.resetObject(this);
}
