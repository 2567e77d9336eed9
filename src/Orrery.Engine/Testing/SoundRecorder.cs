using Orrery.Engine.Services.Audio;

namespace Orrery.Engine.Testing;

/// <summary>A sound output that keeps a list of what was played, for tests.</summary>
public sealed class SoundRecorder : ISoundOutput
{
    private readonly List<(SoundClip Clip, float Volume)> _played = [];

    /// <summary>Every clip played, with its volume, in order.</summary>
    public IReadOnlyList<(SoundClip Clip, float Volume)> Played => _played;

    /// <summary>Notes the clip and volume instead of playing them.</summary>
    public void Play(SoundClip clip, float volume) => _played.Add((clip, volume));
}
