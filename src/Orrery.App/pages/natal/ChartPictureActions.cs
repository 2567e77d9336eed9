using System.Globalization;
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Natal.Keep;
using Orrery.App.Service;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// What the user can do with the chart picture once it is shown: tap it to see it large over the
/// page (a tap or Escape closes it), and save it, captioned, as a PNG into the pictures folder under a name no
/// other file has; after a save the folder can be opened.
internal class ChartPictureActions : Component
{
    public Node? LargeView;
    public Image? LargeImage;
    public Node? SaveRow;
    public Label? SaveStatus;
    public Node? OpenFolderButton;
    public Node? LargeHint;
    internal LargeViewFit? LargeFit;
    /// The name the caption opens with, when the chart is a named person's.
    public string? PersonName;
    /// The houses line of the kept picture's caption, as the chart's answer named them; none yet: the settings'.
    public string? HousesCaption;
    /// Shows the folder a file went to; tests hand in one that records.
    public FolderOpener Opener { get; set; } = new();
    /// What the report holds beside the wheel: the aspect grid, the chart answer and the meanings answer as the page has them.
    internal Func<(Picture? Grid, Service.Records.WesternHoroscopeResponse? Chart, Service.Records.ChartMeaningsResponse? Meanings)>? ReportParts;

    private Picture? _picture;
    private readonly SharperWheel _sharper = new();
    private BirthDetails? _birth;
    private string _savedFolder = "";
    private bool _hidBackButton;
    private int _saves;
    private float _zoom = 1f;

    /// How far the large view is zoomed in: 1 is the picture's own size.
    public float Zoom => _zoom;

    public Picture? Picture => _picture;

    public bool IsLargeOpen => LargeView is { IsShownSelf: true };

    /// The folder the pictures are saved in: the screenshots' folder.
    public string Folder => this.Services().Screenshots?.Folder ?? Screenshots.DefaultFolder();

    /// A new picture for these details, or none while there is no picture.
    public void PictureShown(Picture? picture, BirthDetails? details)
    {
        _picture = picture;
        _birth = details;
        _saves++;
        _sharper.Forget();
        Visibility.Set(SaveRow, picture is not null);
        ShowOpenFolder(false);
        if (SaveStatus is not null) SaveStatus.Text = "";
        if (picture is null) CloseLarge();
    }

    public void OpenLarge()
    {
        if (_picture is null || LargeView is null) return;
        if (LargeImage is not null)
        {
            LargeImage.Picture = _sharper.Picture ?? _picture;
            (LargeImage.Node.Position, LargeImage.Node.Transform.Scale, _zoom) = (LargeCentre, Vector2.One, 1f);
            LargeFit?.Follow();
        }
        LargeView.Show();
        // The header's back button would open the form under the large view; it waits until this closes.
        _hidBackButton = this.Services().Navigation.SetBackButtonAside();
    }

    public void CloseLarge() => CloseLarge(restoreBackButton: true);

    /// Opens what a tap on the large view points at, given the tap from the picture's centre in halves of its
    /// width; false when it points at nothing there.
    internal Func<Vector2, bool>? PointTapped;

    /// A tap on the large view: on a planet's glyph it opens that planet's meaning over the view; anywhere else it closes the view.
    public void LargeTapped()
    {
        if (LargeImage is { } image && LargeView is not null && PointTapped is { } open)
        {
            var half = image.Node.Size.X / 2 * _zoom;
            var offset = (Input.PointerPosition - LargeView.Transform.WorldCenter - image.Node.Position) / half;
            if (open(offset)) return;
        }
        CloseLarge();
    }

    /// Closes the large view; the back button comes back only while the page stays.
    public void CloseLarge(bool restoreBackButton)
    {
        if (LargeView is not { IsShownSelf: true }) return;
        LargeView.Hide();
        if (_hidBackButton && restoreBackButton) this.Services().Navigation.RestoreBackButton();
        _hidBackButton = false;
    }

    /// Where the picture rests in the large view at its own size.
    public Vector2 LargeCentre => LargeFit?.Centre ?? Vector2.Zero;

    // After the frame's steps, so the shell's own Escape (the back button) has already passed by.
    protected override void OnAfterFrame(FrameTime time)
    {
        if (!IsLargeOpen) return;
        if (Input.WasKeyPressed(Key.Escape))
        {
            CloseLarge();
            return;
        }
        SharpenLarge();
        var zoom = LargeViewZoom.Next(_zoom, Input.Wheel, Input.TypedText);
        if (zoom == _zoom || LargeImage is null || LargeView is null) return;
        // The wheel zooms about the pointer; the keys about the middle of the picture.
        var anchor = Input.Wheel != 0 ? Input.PointerPosition - LargeView.Transform.WorldCenter : LargeImage.Node.Position;
        LargeViewZoom.Apply(LargeImage.Node, _zoom, zoom, anchor, LargeCentre);
        LargeFit?.Follow();
        _zoom = zoom;
    }

    // The wheel as many pixels across as the window shows it; a sharper picture is asked for when this one would stretch.
    private void SharpenLarge()
    {
        if (LargeImage is not { Picture: { } shown } image || LargeFit is null || Loop is not { } loop) return;
        var pixels = LargeFit.Side * _zoom * loop.Window.PixelsPerUnit;
        if (!_sharper.IsWanted(pixels, shown.Width)) return;
        _sharper.Want(this.Services().Astrology, _birth, pixels, shown.Width, image.Node, picture =>
        {
            if (IsLargeOpen) image.Picture = picture;
        });
    }

    /// Captions and writes the picture in the background and says where it went, or why it could not.
    public void SavePicture()
    {
        if (_picture is not { } picture || Loop is not { } loop) return;
        var houses = HousesCaption
            ?? ChartWords.Name((this.FindServices()?.User.Chart.Current ?? ChartChoice.Default).HouseSystem) + " houses";
        var caption = KeepNames.Caption(PersonName, _birth, _birth is null ? "" : ChartText.Birth(_birth), houses);
        var baseName = KeepNames.Base(_birth);
        var folder = Folder;
        var save = _saves;
        SetStatus("Saving…");
        ShowOpenFolder(false);
        Task.Run(() =>
        {
            try
            {
                var kept = CaptionedPicture.Compose(picture, caption);
                var path = KeepNames.Reserve(folder, baseName, ".png");
                PngFile.Write(path, kept.Width, kept.Height, kept.Pixels);
                loop.Post(() => Saved(save, SavedNotice(path), Path.GetDirectoryName(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                loop.Post(() => Saved(save, "The picture could not be saved: " + e.Message, null));
            }
        });
    }

    /// Writes the chart report as a PDF in the background: the wheel, the aspect grid, the chart at a glance, the
    /// tables and every meaning; says where it went, or why it could not.
    public void SaveReport()
    {
        if (Loop is not { } loop) return;
        var report = Report();
        var baseName = KeepNames.Base(_birth);
        var folder = Folder;
        var save = _saves;
        SetStatus("Saving…");
        ShowOpenFolder(false);
        Task.Run(() =>
        {
            try
            {
                var path = KeepNames.Reserve(folder, baseName, ".pdf");
                using (var file = new FileStream(path, FileMode.Truncate, FileAccess.Write))
                    ChartReportPdf.Write(report, file);
                loop.Post(() => Saved(save, SavedNotice(path), Path.GetDirectoryName(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                loop.Post(() => Saved(save, "The report could not be saved: " + e.Message, null));
            }
        });
    }

    /// The report as the page has it now: the caption, the wheel, the aspect grid, the chart and the meanings.
    internal ChartReport Report()
    {
        var houses = (this.FindServices()?.User.Chart.Current ?? ChartChoice.Default).HouseSystem;
        var (grid, chart, meanings) = ReportParts?.Invoke() ?? (null, null, null);
        return new ChartReport(KeepNames.Caption(PersonName, _birth, _birth is null ? "" : ChartText.Birth(_birth), houses),
            _picture, grid, chart, meanings);
    }

    /// Asks the desktop to show the folder the last file went to.
    public void OpenFolder()
    {
        if (_savedFolder.Length > 0 && !Opener.Open(_savedFolder)) SetStatus("The folder could not be opened: " + _savedFolder);
    }

    /// Where a file went, the folder on one line and the file's name on the next, so a long name is never cut
    /// in the middle by the wrapping.
    internal static string SavedNotice(string path) =>
        "Saved to " + Path.GetDirectoryName(path) + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(path);

    private void Saved(int save, string text, string? folder)
    {
        if (save != _saves) return;
        SetStatus(text);
        _savedFolder = folder ?? "";
        ShowOpenFolder(folder is not null);
    }

    private void ShowOpenFolder(bool isShown)
    {
        Visibility.Set(OpenFolderButton, isShown);
        Visibility.Set(LargeHint, !isShown);
    }

    private void SetStatus(string text)
    {
        if (SaveStatus is not null) SaveStatus.Text = text;
    }

}
