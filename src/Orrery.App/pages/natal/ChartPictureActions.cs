using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// What the user can do with the chart picture once it is shown: tap it to see it large over the
/// page (a tap or Escape closes it), and save it as a PNG into the pictures folder.
public class ChartPictureActions : Component
{
    public Node? LargeView;
    public Image? LargeImage;
    public Node? SaveRow;
    public Label? SaveStatus;

    private Picture? _picture;
    private string _fileName = "";
    private bool _hidBackButton;
    private int _saves;

    public Picture? Picture => _picture;

    public bool IsLargeOpen => LargeView is { IsShownSelf: true };

    /// The folder the pictures are saved in: the screenshots' folder.
    public static string Folder => AppPlatform.Screenshots?.Folder ?? Screenshots.DefaultFolder();

    /// A new picture for these details, or none while there is no picture.
    public void PictureShown(Picture? picture, BirthDetails? details)
    {
        _picture = picture;
        _fileName = details is null ? "natal-chart.png" : FileName(details);
        _saves++;
        ExtClass.Set(SaveRow, picture is not null);
        if (SaveStatus is not null) SaveStatus.Text = "";
        if (picture is null) CloseLarge();
    }

    public void OpenLarge()
    {
        if (_picture is null || LargeView is null) return;
        if (LargeImage is not null) LargeImage.Picture = _picture;
        LargeView.Show();
        // The header's back button would open the form under the large view; it waits until this closes.
        _hidBackButton = this.Services().Navigation.SetBackButtonAside();
    }

    public void CloseLarge() => CloseLarge(restoreBackButton: true);

    /// Closes the large view; the back button comes back only while the page stays.
    public void CloseLarge(bool restoreBackButton)
    {
        if (LargeView is not { IsShownSelf: true }) return;
        LargeView.Hide();
        if (_hidBackButton && restoreBackButton) this.Services().Navigation.RestoreBackButton();
        _hidBackButton = false;
    }

    // After the frame's steps, so the shell's own Escape (the back button) has already passed by.
    protected override void OnAfterFrame(FrameTime time)
    {
        if (IsLargeOpen && Input.WasKeyPressed(Key.Escape)) CloseLarge();
    }

    /// Writes the picture in the background and says where it went, or why it could not.
    public void SavePicture()
    {
        if (_picture is not { } picture || Loop is not { } loop) return;
        var path = Path.Combine(Folder, _fileName);
        var save = _saves;
        SetStatus("Saving…");
        Task.Run(() =>
        {
            try
            {
                PngFile.Write(path, picture.Width, picture.Height, picture.Pixels);
                loop.Post(() => Saved(save, "Saved to " + path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                loop.Post(() => Saved(save, "The picture could not be saved: " + e.Message));
            }
        });
    }

    private void Saved(int save, string text)
    {
        if (save == _saves) SetStatus(text);
    }

    private void SetStatus(string text)
    {
        if (SaveStatus is not null) SaveStatus.Text = text;
    }

    public static string FileName(BirthDetails d) => string.Create(CultureInfo.InvariantCulture,
        $"natal-chart-{d.Year:0000}-{d.Month:00}-{d.Day:00}-{d.Hour:00}{d.Minute:00}.png");
}
