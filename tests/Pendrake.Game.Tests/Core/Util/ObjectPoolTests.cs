/*
 * Checks the order in which a pool reuses its cards and that a card returned twice is stored once.
 */
namespace Pendrake.Game.Tests.Core.Util;

public sealed class ObjectPoolTests : IDisposable
{
    readonly GameDriver game = GameDriver.Blank();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pool_hands_back_what_it_got_back_before_it_makes_more_and_takes_nothing_twice()
    {
        var pool = new ObjectPool(() => new Card()).Spawn();
        var (first, second) = (pool.getObject<Card>(), pool.getObject<Card>());
        pool.resetObject(first);
        // Were the second return stored as well, the third card below would be the first again.
        pool.resetObject(first);

        Assert.Same(first, pool.getObject<Card>());
        var third = pool.getObject<Card>();
        Assert.DoesNotContain(third, new[] { first, second });

        pool.resetAll();
        // The cards were last taken as second, first, third, and come back in reverse.
        Assert.Equal([third, first, second], new[] { pool.getObject<Card>(), pool.getObject<Card>(), pool.getObject<Card>() });
        Assert.All(new[] { first, second, third }, card => Assert.True(card.Exists()));
    }

    sealed class Card : PoolableObject;
}
