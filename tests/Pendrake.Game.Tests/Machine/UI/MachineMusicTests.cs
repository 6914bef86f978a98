/*
 * Follows the volume of the one looping source that plays, through spins and the pauses between
 * them.
 */
using Pendrake.Platform.Audio;

namespace Pendrake.Game.Tests.Machine.UI;

public sealed class MachineMusicTests
{
    [Fact]
    public void The_music_rests_lower_between_spins_and_a_quick_next_spin_keeps_it_up()
    {
        using var game = GameDriver.InMachine(Play.Cherry);
        game.Run(1);
        var music = game.All<AudioSource>().Single(source => source is { Loop: true, IsPlaying: true });
        Assert.Equal(1, music.Volume, 0.01);

        game.Start(Play.IsDull);
        game.RunUntilIdle();
        game.Run(2.5f);
        game.Start(Play.IsDull);
        game.RunUntilIdle();
        // The first spin's fade-out would have begun by now.
        game.Run(2.9f);
        Assert.Equal(1, music.Volume, 0.01);

        // That makes 6.1 seconds without a spin, long enough for the fade to 0.3; the next spin
        // restores full volume within 0.6 seconds.
        game.Run(3.2f);
        Assert.Equal(0.3, music.Volume, 0.01);
        game.Start(Play.IsDull);
        game.Run(0.6f);
        Assert.Equal(1, music.Volume, 0.01);
    }
}
