/*
 * Checks that signals call their listeners once, in order, and only while subscribed. The source
 * side holds the listeners and raises them, while its signal is what the tests subscribe to and
 * unsubscribe from. Handlers write to a shared list that shows who heard which value.
 */
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Tests.Scenes;

public sealed class SignalTests : IDisposable
{
    readonly TestWorld world = new();
    readonly SignalSource<Action<int>> source = new();
    readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_listener_hears_a_raise_once_in_the_order_of_subscribing_until_it_unsubscribes()
    {
        // Kept in variables because unsubscribing needs an equal delegate; a second lambda with
        // the same text would not match.
        Action<int> first = value => heard.Add($"first {value}"), second = value => heard.Add($"second {value}");
        Assert.True(source.Signal.Subscribe(first));
        Assert.True(source.Signal.Subscribe(second));
        Assert.False(source.Signal.Subscribe(first));

        source.Listeners?.Invoke(1);
        source.Signal.Unsubscribe(first);
        source.Listeners?.Invoke(2);
        source.Signal.Unsubscribe(second);

        Assert.Equal(["first 1", "second 1", "second 2"], heard);
        // With the last listener gone the delegate is null again, which is why raises go through a
        // null check.
        Assert.Null(source.Listeners);
    }

    [Fact]
    public void A_subscription_made_by_a_component_ends_when_the_component_is_destroyed()
    {
        var subscriber = new Subscriber().Spawn();
        Action<int> handler = value => heard.Add($"component {value}");
        source.Signal.Subscribe(subscriber, handler);
        // The repeated subscription must not make the component hear a value twice.
        source.Signal.Subscribe(subscriber, handler);
        source.Signal.Subscribe(value => heard.Add($"plain {value}"));

        source.Listeners?.Invoke(1);
        subscriber.Destroy();
        world.Step();
        source.Listeners?.Invoke(2);

        Assert.Equal(["component 1", "plain 1", "plain 2"], heard);
    }

    [Fact]
    public void A_signal_that_carries_nothing_is_raised_by_its_source()
    {
        var plain = new SignalSource();
        // Raising with no listeners must do nothing, so only the later raise is heard.
        plain.Raise();
        plain.Signal.Subscribe(() => heard.Add("raised"));
        plain.Raise();
        Assert.Equal(["raised"], heard);
    }

    sealed class Subscriber : Component;
}
