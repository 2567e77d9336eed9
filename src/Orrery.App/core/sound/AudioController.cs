using Orrery.App.Core;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Tree;

namespace Orrery.App.Core.Sound;

/// Plays the four interface sounds as one-shots through one player. The most recently created
/// controller is the one the static forms use.
internal class AudioController : Component
{
    private static AudioController? instance;

    public SoundClip? bannerAudio;
    public SoundClip? nextAudio;
    public SoundClip? popupAudio;
    public SoundClip? signChooseAudio;
    public SoundPlayer? audioPlayer;

    public static AudioController? Instance => instance;

    protected override void OnCreated()
    {
        instance = this;
        audioPlayer ??= this.FindServices()?.Sound;
    }

    public static void PlayBanner() => instance?.PlayBannerBtn();

    public void PlayBannerBtn() => audioPlayer?.PlayOneShot(bannerAudio, 0.7f);

    public static void PlayPopup() => instance?.PlayPopupBtn();

    public void PlayPopupBtn() => audioPlayer?.PlayOneShot(popupAudio, 1f);

    public static void PlayNext(float volume) => instance?.PlayNextBtn(volume);

    public void PlayNextBtn(float volume) => audioPlayer?.PlayOneShot(nextAudio, volume);

    public static void PlaySignChoose() => instance?.PlaySignChooseBtn();

    public void PlaySignChooseBtn() => audioPlayer?.PlayOneShot(signChooseAudio, 0.25f);
}
