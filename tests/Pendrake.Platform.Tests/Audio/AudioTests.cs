/*
 * Checks playback both by the clock and by the samples that come out of the mixer. Clips are built
 * in memory by Wav, so the expected level at a given time can be worked out. Listen pulls samples
 * from the mixer, while test.Run advances frames. The two are independent: position and IsPlaying
 * follow the frames, and what is heard follows the reads. The constructor turns hearing on, and
 * the first test turns it off again.
 */
using System.Runtime.InteropServices;
using Pendrake.Platform.Assets;
using Pendrake.Platform.Audio;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    readonly TestWorld test = new();
    readonly AudioSource source = new AudioSource().Spawn();

    public AudioTests() => test.World.Mixer.IsHeard = true;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Without_a_listener_a_clip_plays_by_frame_time_and_its_samples_are_never_read()
    {
        test.World.Mixer.IsHeard = false;
        var opened = 0;
        source.Clip = new AudioClip("tune", () => { opened++; return new MemoryStream(Wav(2, _ => 0.5f)); });
        Time.Scale = 0;
        source.Position = 0.5f;
        source.Play();
        test.Run(0.5f);
        source.Pause();
        test.Run(5);
        Assert.False(source.IsPlaying);

        source.Play();
        source.Pitch = 2;
        test.Run(0.4f);
        // Playback starts at 0.5, and half a second brings it to 1.0 although Time.Scale is 0. The
        // pause adds nothing, and 0.4 seconds at pitch 2 add 0.8. Another 0.2 seconds would reach
        // 2.2, past the clip's 2 seconds.
        Assert.Equal(1.8f, source.Position, 0.001f);
        test.Run(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["tune"], test.World.Mixer.Played);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void One_shots_overlap_under_the_volumes_of_source_and_listener_and_never_loop()
    {
        (source.Volume, source.Loop, AudioListener.Volume) = (0.5f, true, 0.5f);
        source.PlayOneShot(Steady(0.2f, 0.4f));
        source.PlayOneShot(Steady(0.1f, 0.8f), volume: 0.5f);

        // The first shot gives 0.4 × 0.5 × 0.5 = 0.1, and the second 0.8 × 0.5 × 0.5 × 0.5 = 0.1.
        // After 0.1 seconds the second has ended, and after 0.2 both have, despite Loop.
        Assert.Equal(0.2f, Listen(0.1f)[0], 0.001f);
        Assert.Equal(0.1f, Listen(0.1f)[10], 0.001f);
        Assert.Equal(0, Listen(0.1f)[10]);
        test.Run(0.15f);
        // The samples of both shots have been read to their end, but only 0.15 seconds of frames
        // have passed, and the longer shot lasts 0.2.
        Assert.True(source.IsPlaying);
        test.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_wraps_at_the_speed_of_its_pitch_whatever_the_clips_rate()
    {
        source.Clip = AudioClip.FromWav("ramp", Wav(1, seconds => seconds / 2));
        (source.Loop, source.Pitch) = (true, 2);
        source.Play();
        source.Clip.Unload();

        // At pitch 2, 0.75 seconds cover 1.5 seconds of a clip that lasts 1, so it wraps to 0.5,
        // where the ramp is at 0.25. Unloading the clip does not stop what is already playing.
        Assert.Equal(0.25f, Listen(0.75f)[^1], 0.001f);
        test.Run(0.75f);
        Assert.Equal(0.5f, source.Position, 0.001f);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("mute")]
    [InlineData("deactivate")]
    public void Falling_silent_makes_no_click(string way)
    {
        source.Clip = Steady(1, 0.4f);
        source.Play();
        source.PlayOneShot(source.Clip);
        var before = Listen(0.1f)[^1];
        Action silence = way switch
        {
            "stop" => source.Stop,
            "pause" => source.Pause,
            "mute" => () => AudioListener.Volume = 0,
            _ => () => source.Node.Active = false,
        };
        silence();

        float[] heard = [before, .. Listen(0.02f)];
        // Compares each sample with the next, starting from the last one before the silence: the
        // level may fall by at most 0.01 at a time and must not rise.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void A_loud_mix_is_turned_down_and_keeps_its_shape()
    {
        var tone = AudioClip.FromWav("tone", Wav(1, seconds => 0.8f * MathF.Sin(seconds * 200 * MathF.Tau)));
        for (var i = 0; i < 6; i++)
            source.PlayOneShot(tone);

        Assert.All(Listen(0.2f), sample => Assert.InRange(sample, -1, 1));
        // A sine's mean square is half of its peak's; a clipped one's is nearly all of it.
        Assert.InRange(Listen(0.2f).Average(sample => sample * sample), 0.35f, 0.5f);
    }

    [Fact]
    public void Data_that_is_no_playable_wav_is_refused()
    {
        var eightBit = Wav(1, _ => 0);
        // Offset 34 of the header holds the bits per sample. The last case below is cut after 36
        // bytes, just before the "data" mark.
        eightBit[34] = 8;
        byte[][] unplayable = [eightBit, [], Wav(1, _ => 0)[..36]];
        Assert.All(unplayable, wav => Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("", wav)));
    }

    [Fact]
    public void A_baked_sound_is_found_by_its_path_in_any_casing_and_can_be_heard()
    {
        Assert.Null(Resources.FindSound("Sounds/Lobby/none"));
        source.PlayOneShot(Resources.Sound("Sounds/Lobby/click"));

        Assert.Equal(["click"], test.World.Mixer.Played);
        Assert.InRange(Listen(0.1f).Max(), 0.02f, 1);
    }

    /// <summary>The left side of what comes next.</summary>
    float[] Listen(float seconds)
    {
        var stereo = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        // Reading moves the mixer on, so successive calls hear successive stretches. Samples of
        // both sides alternate, and the even ones are the left.
        test.World.Mixer.Read(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    static AudioClip Steady(float seconds, float level) => AudioClip.FromWav("steady", Wav(seconds, _ => level));

    static byte[] Wav(float seconds, Func<float, float> wave)
    {
        const int rate = 22_050;
        short[] samples = [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => (short)(wave((float)i / rate) * 32767))];
        // Each int with a shift packs two little-endian 16-bit fields, the low half first: PCM
        // format 1 and 1 channel, then 2 bytes per frame and 16 bits per sample. The leading 16 is
        // the length of this block, and rate * 2 is the bytes per second.
        int[] format = [16, 1 << 16 | 1, rate, rate * 2, 16 << 16 | 2];
        return
        [
            .. "RIFF"u8, .. BitConverter.GetBytes(36 + samples.Length * 2),
            .. "WAVEfmt "u8, .. MemoryMarshal.AsBytes(format.AsSpan()),
            .. "data"u8, .. BitConverter.GetBytes(samples.Length * 2), .. MemoryMarshal.AsBytes(samples.AsSpan()),
        ];
    }
}
