/*
 * Checks on a bench that repeated `tryInit` calls subscribe to pushes only after analytics have
 * answered, and that destroying the manager unsubscribes again.
 */
namespace Pendrake.Game.Tests.Lobby.Notifications;

public sealed class MessageManagerTests
{
    [Fact]
    public void Before_analytics_are_available_the_push_handlers_wait_for_them_and_register_once()
    {
        using var game = GameDriver.OnBench();
        var messages = new MessageManager().Spawn();
        // Its answer comes on a later frame, as a real check's would.
        new AnalyticsSdkManager().Spawn();

        messages.tryInit();
        messages.tryInit();
        Assert.Equal(0, game.Push.Listening);

        // The analytics answer arrives within these frames, and the further call after it must not
        // add a second listener.
        game.Run(0.2f);
        messages.tryInit();
        Assert.Equal(1, game.Push.Listening);
        Assert.Equal(game.Push.Token, MainGame.instance.pushNotificationsContext.token);

        messages.Destroy();
        game.Step();
        Assert.Equal(0, game.Push.Listening);
    }
}
