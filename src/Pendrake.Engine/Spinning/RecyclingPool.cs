using System.Runtime.CompilerServices;

namespace Pendrake.Engine.Spinning;

/// <summary>Objects of one kind that are handed out again from the first once a new round of spins begins.</summary>
internal sealed class RecyclingPool<T>(Func<T> create) where T : class
{
    private readonly List<T> _items = [];
    private int _round;
    private int _used;

    // Inlined, as several are taken on every spin.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Take(int round)
    {
        if (_round != round)
            (_round, _used) = (round, 0);
        if (_used == _items.Count)
            _items.Add(create());
        return _items[_used++];
    }
}
