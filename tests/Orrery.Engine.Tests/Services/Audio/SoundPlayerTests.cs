/*
 * Checks that SoundPlayer passes clips and volumes to its output and stays quiet when it has no
 * output, no clip or a failing device. SoundRecorder keeps what was played, while BrokenDevice
 * counts calls and throws. ToneSynth supplies the clips, and its own sample data is checked last.
 */
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Testing;

namespace Orrery.Engine.Tests.Services.Audio;

public class SoundPlayerTests
{
    private sealed class BrokenDevice : ISoundOutput
    {
        public int Calls;

        public void Play(SoundClip clip, float volume)
        {
            Calls++;
            throw new InvalidOperationException("device unplugged");
        }
    }

    [Fact]
    public void Two_sounds_in_the_same_frame_both_play_at_their_volumes()
    {
        var recorder = new SoundRecorder();
        var player = new SoundPlayer(recorder);
        var next = ToneSynth.Chime("next");
        var click = ToneSynth.Click();

        player.PlayOneShot(next, 0.3f);
        player.PlayOneShot(click, 0.25f);
        // A volume of 7 reaches the output as 1, the upper limit.
        player.PlayOneShot(click, 7f);

        Assert.Equal([("next", 0.3f), ("click", 0.25f), ("click", 1f)], recorder.Played.Select(p => (p.Clip.Name, p.Volume)));
    }

    [Fact]
    public void Without_a_device_or_with_a_failing_one_playing_is_silent_and_never_fails()
    {
        new SoundPlayer().PlayOneShot(ToneSynth.Click(), 1f);
        new SoundPlayer(new SoundRecorder()).PlayOneShot(null, 1f);

        var broken = new BrokenDevice();
        var player = new SoundPlayer(broken);
        player.PlayOneShot(ToneSynth.Click(), 1f);
        player.PlayOneShot(ToneSynth.Click(), 1f);
        // The first exception makes the player drop its output, so the second call no longer
        // reaches the device.
        Assert.Equal(1, broken.Calls);
        Assert.Null(player.Output);
    }

    [Fact]
    public void Synthesised_clips_have_the_asked_length_and_stay_within_full_scale()
    {
        var tone = ToneSynth.Tone("a", 440, 0.5, 1f, (2, 0.5), (3, 0.25));
        // Half a second at 44100 samples per second gives 22050.
        Assert.Equal(22050, tone.Samples.Length);
        Assert.InRange(tone.Samples.Max(Math.Abs), 0.2f, 1f);
        Assert.Equal(0f, tone.Samples[0]);
        Assert.True(ToneSynth.Chime().Duration > 0.25);
    }
}
