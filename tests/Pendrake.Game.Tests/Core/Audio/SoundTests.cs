/*
 * Drives the sound manager in a running lobby and compares the names of the clips played with the
 * expected list. The driver's list of sounds is shared by a whole test, so it is emptied wherever
 * earlier sounds would spoil the comparison. The mute test reads the listener's volume instead,
 * before and after a relaunch.
 */
using Pendrake.Platform.Audio;

namespace Pendrake.Game.Tests.Core.Audio;

public sealed class SoundTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();

    /// <summary>
    /// The field initializer has already brought the game to the lobby, so sounds recorded on the
    /// way there are dropped here.
    /// </summary>
    public SoundTests() => game.Sounds.Clear();

    static SoundManager Sound => SoundManager.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stings_climb_with_the_win_and_a_random_one_is_never_the_last()
    {
        // Negative and zero amounts both fall to the lowest sting, while 50 reaches the top one.
        Array.ForEach([-5, 0, 3, 50], Sound.playMachineWinSound);
        Assert.Equal(["sting_lowpay_a", "sting_lowpay_a", "sting_lowpay_c", "sting_highpay_e"], game.Sounds);

        game.Sounds.Clear();
        for (var i = 0; i < 200; i++)
            Sound.playMachineWinSound(SoundManager.RandomSting);
        Assert.Equal(9, game.Sounds.Distinct().Count());
        Assert.DoesNotContain("sting_highpay_e", game.Sounds);
    }

    [Fact]
    public void A_roll_up_restarted_at_once_stays_loaded_and_only_a_finished_one_chimes()
    {
        // Stopping and restarting with no step in between is the risky moment: the clip must still
        // be loaded 19 into a roll-up of 20. The first run is stopped without a chime, so the list
        // ends with one chime, from the run that finished.
        Sound.playCreditRollupSound(5);
        game.Step();
        Sound.stopCreditRollupSound(playChime: false);
        Sound.playCreditRollupSound(20);
        game.Run(19);
        Assert.Contains(
            game.All<AudioSource>(), source => source is { IsPlaying: true, Clip: { Name: "rollup_segment", IsLoaded: true } });

        game.Run(2);
        Assert.Equal(["rollup_segment", "rollup_segment", "rollup_chime"], game.Sounds);
    }

    [Fact]
    public void Every_lobby_sound_exists()
    {
        Array.ForEach(Enum.GetValues<LobbySound>(), Sound.playLobbySound);
        Assert.Equal(Enum.GetNames<LobbySound>().Select(name => name.ToLowerInvariant()), game.Sounds);
    }

    [Fact]
    public void The_sound_switch_mutes_everything_and_is_kept()
    {
        MainGame.instance.settingsContext.sfx = false;
        Assert.Equal(0, AudioListener.Volume);
        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.Equal(0, AudioListener.Volume);
    }
}
