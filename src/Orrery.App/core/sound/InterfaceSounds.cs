using Orrery.Engine.Services.Audio;

namespace Orrery.App.Core.Sound;

/// The application's four interface sounds, made in code: each well under half a second and
/// peaking low enough that all four overlapped at their volumes stay below full scale.
internal static class InterfaceSounds
{
    // A soft bell: a low fundamental with gentle inharmonic partials and a long tail.
    public static SoundClip Banner() =>
        ToneSynth.Tone("banner", 784, 0.45, 0.4f, (2.76, 0.25), (5.4, 0.08));

    // A bright two-note chime, a major sixth up.
    public static SoundClip Next() =>
        ToneSynth.Sequence("next",
            ToneSynth.Tone("next-low", 1046.5, 0.1, 0.42f, (2, 0.2)),
            ToneSynth.Tone("next-high", 1760, 0.22, 0.42f, (2, 0.15)));

    // A short, round pop.
    public static SoundClip Popup() => ToneSynth.Tone("popup", 520, 0.08, 0.42f, (1.5, 0.3));

    // The crisp tick of the wheel passing a sign.
    public static SoundClip SignChoose() => ToneSynth.Click("sign-choose");
}
