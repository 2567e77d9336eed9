using Orrery.Engine.Loop;
using Orrery.Engine.Services;
namespace Orrery.Engine.Services.Audio;

/// <summary>Plays one-shot clips through the current output. With no output or a failing device
/// every request is silent; playing never fails.</summary>
public sealed class SoundPlayer
{
    private ISoundOutput? _output;
    private bool _hasReportedFailure;

    /// <summary>A player over a backend's output; without one it stays silent.</summary>
    public SoundPlayer(ISoundOutput? output = null) => _output = output;

    /// <summary>The backend's output; null means silent.</summary>
    public ISoundOutput? Output
    {
        get => _output;
        set => _output = value;
    }

    /// <summary>Starts <paramref name="clip"/> at once at <paramref name="volume"/> (clamped to 0–1).</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1f)
    {
        if (clip is null || _output is null || clip.Samples.Length == 0) return;
        try
        {
            _output.Play(clip, Math.Clamp(float.IsNaN(volume) ? 0 : volume, 0f, 1f));
        }
        catch (Exception e)
        {
            // A device that fails once is treated as gone, so the application stays silent rather than noisy in the log.
            if (!_hasReportedFailure) Log.Error($"sound: playing {clip.Name} failed, going silent: {e.Message}");
            _hasReportedFailure = true;
            _output = null;
        }
    }
}
