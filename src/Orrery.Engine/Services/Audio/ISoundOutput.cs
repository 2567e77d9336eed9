namespace Orrery.Engine.Services.Audio;

/// <summary>Where clips are heard: the window's audio device, or nothing.</summary>
public interface ISoundOutput
{
    /// <summary>Plays the clip once at <paramref name="volume"/> (0 to 1), overlapping whatever plays.</summary>
    void Play(SoundClip clip, float volume);
}
