namespace Orrery.Engine.Services.Audio;

/// <summary>A short mono sound: samples from -1 to 1 at a sample rate in hertz.</summary>
public sealed class SoundClip
{
    /// <summary>A clip of samples from -1 to 1 played at a sample rate in hertz (positive).</summary>
    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The sample rate clips are made at unless given one, 44,100 Hz.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>The clip's name, as logs and tests read it.</summary>
    public string Name { get; }

    /// <summary>The mono samples, each from -1 to 1.</summary>
    public float[] Samples { get; }

    /// <summary>Samples a second, in hertz.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public double Duration => Samples.Length / (double)SampleRate;
}
