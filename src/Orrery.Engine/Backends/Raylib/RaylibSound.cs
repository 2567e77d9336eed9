using Orrery.Engine.Loop;
using Orrery.Engine.Services.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Orrery.Engine.Services;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>The window's audio device. Each clip is loaded once with a few aliases so the same clip can
/// overlap itself; a missing device makes <see cref="TryOpen"/> give null and the game stays silent.</summary>
internal sealed class RaylibSound : ISoundOutput, IDisposable
{
    private const int VoicesPerClip = 4;
    private readonly Dictionary<SoundClip, Sound[]> _voices = new(ReferenceEqualityComparer.Instance);

    private static int s_isSilenceTold;

    private RaylibSound() { }

    public static RaylibSound? TryOpen()
    {
        AlsaMessages.Silence();
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibSound();
        // A machine without sound is no fault; it is said once however many windows the process opens.
        if (Interlocked.Exchange(ref s_isSilenceTold, 1) == 0) Log.Notice("no audio device, so Orrery runs without sound");
        return null;
    }

    public void Play(SoundClip clip, float volume)
    {
        if (!_voices.TryGetValue(clip, out var voices)) _voices[clip] = voices = Load(clip);
        var voice = voices.FirstOrDefault(v => !RL.IsSoundPlaying(v), voices[0]);
        RL.SetSoundVolume(voice, volume);
        RL.PlaySound(voice);
    }

    public void Dispose()
    {
        foreach (var voices in _voices.Values)
        {
            for (var i = 1; i < voices.Length; i++) RL.UnloadSoundAlias(voices[i]);
            RL.UnloadSound(voices[0]);
        }
        _voices.Clear();
        RL.CloseAudioDevice();
    }

    private static unsafe Sound[] Load(SoundClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        Sound main;
        fixed (short* data = pcm)
        {
            // The sound keeps its own converted copy, so the samples may go once it is loaded.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            main = RL.LoadSoundFromWave(wave);
        }
        var voices = new Sound[VoicesPerClip];
        voices[0] = main;
        for (var i = 1; i < voices.Length; i++) voices[i] = RL.LoadSoundAlias(main);
        return voices;
    }
}
