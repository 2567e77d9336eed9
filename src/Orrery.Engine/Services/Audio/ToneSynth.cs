namespace Orrery.Engine.Services.Audio;

/// <summary>Makes short interface sounds in code: tones with a quick attack and an exponential decay.</summary>
public static class ToneSynth
{
    /// <summary>A sine tone of <paramref name="hertz"/> lasting <paramref name="seconds"/>, peaking at
    /// <paramref name="level"/>, with optional overtones given as (multiple, relative level).</summary>
    public static SoundClip Tone(string name, double hertz, double seconds, float level = 0.8f,
        params (double Multiple, double Level)[] overtones)
    {
        var rate = SoundClip.DefaultSampleRate;
        var samples = new float[Math.Max(1, (int)(seconds * rate))];
        var attack = Math.Min(0.005 * rate, samples.Length / 4.0);
        var decay = seconds / 5;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var value = Math.Sin(2 * Math.PI * hertz * t);
            foreach (var (multiple, relative) in overtones) value += relative * Math.Sin(2 * Math.PI * hertz * multiple * t);
            var envelope = Math.Min(1, i / Math.Max(1, attack)) * Math.Exp(-t / decay);
            samples[i] = (float)(level * envelope * value / (1 + overtones.Sum(o => Math.Abs(o.Level))));
        }
        return new SoundClip(name, samples, rate);
    }

    /// <summary>Joins clips one after another (same sample rate as the first).</summary>
    public static SoundClip Sequence(string name, params SoundClip[] parts) =>
        new(name, parts.SelectMany(p => p.Samples).ToArray(), parts.Length > 0 ? parts[0].SampleRate : SoundClip.DefaultSampleRate);

    /// <summary>A very short percussive click, like a wheel's detent.</summary>
    public static SoundClip Click(string name = "click") => Tone(name, 2200, 0.03, 0.6f, (2.7, 0.4));

    /// <summary>A soft two-note chime rising a fifth.</summary>
    public static SoundClip Chime(string name = "chime") =>
        Sequence(name, Tone("low", 660, 0.09, 0.5f, (2, 0.3)), Tone("high", 990, 0.18, 0.5f, (2, 0.3)));
}
