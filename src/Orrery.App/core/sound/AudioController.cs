using Orrery.App.Core;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Tree;

namespace Orrery.App.Core.Sound;

/// Plays the four interface sounds as one-shots through one player. A scene has one; a page finds its scene's
/// with <see cref="Of"/>.
internal class AudioController : Component
{
    public SoundClip? bannerAudio;
    public SoundClip? nextAudio;
    public SoundClip? popupAudio;
    public SoundClip? signChooseAudio;
    public SoundPlayer? audioPlayer;

    /// The controller of the component's scene (the one below the scene's collaborators); none in a scene without one.
    public static AudioController? Of(Component component) =>
        component.Node?.GetComponentInParent<AppScope>()?.Node.GetComponentInChildren<AudioController>();

    protected override void OnCreated() => audioPlayer ??= this.FindServices()?.Sound;

    public void PlayBannerBtn() => audioPlayer?.PlayOneShot(bannerAudio, 0.7f);

    public void PlayPopupBtn() => audioPlayer?.PlayOneShot(popupAudio, 1f);

    public void PlayNextBtn(float volume) => audioPlayer?.PlayOneShot(nextAudio, volume);

    public void PlaySignChooseBtn() => audioPlayer?.PlayOneShot(signChooseAudio, 0.25f);
}
