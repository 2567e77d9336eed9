using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Pages.Numerology;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Numerology;

/// The numerology page in a headless scene placed as in the main scene, with the sign catalogue,
/// the request runner, scripted HTTP, a recorded sound player and the menu's back button.
internal sealed class NumerologyPageFixture : IDisposable
{
    public const string Root = "Scene/NumerologyPanel/";
    public const string Input = Root + "DateRangePanel/DatePickPanel/";
    public const string NameField = Input + "NameInput";
    public const string CalculatePath = Input + "CalculateButton";
    public const string Back = "Scene/Shell/Back";

    public NumerologyPageFixture(bool realNetwork = false)
    {
        App = new AppHarness(realNetwork: realNetwork);
        App.Scene.Position = new Vector2(540, 960);
        var shell = App.Scene.Children.Add(new Node("Shell"));
        App.Services = App.Services with { Signs = TestSigns.Catalogue };
        Audio = shell.AddComponent(new AudioController { audioPlayer = new Engine.Services.Audio.SoundPlayer(Sounds), nextAudio = InterfaceSounds.Next() });
        App.AddBackButton(shell);
        var page = NumerologyLayout.Build();
        page.Hide();
        App.Scene.Children.Add(page);
        Page = page.GetComponent<NumerologyManager>()!;
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public NumerologyManager Page { get; }
    public AudioController Audio { get; }
    public SoundRecorder Sounds { get; } = new();
    public SignWheel Wheel => Page.Node.GetComponentInChildren<SignWheel>()!;

    public IReadOnlyList<RecordedRequest> Requests => App.AstrologyRequests;

    /// Shows the page and lets it settle.
    public void Show()
    {
        Page.Node.Show();
        Host.Step(3);
    }

    /// Puts a day, a month (1–12) and a year under the picker's marker.
    public void Pick(int day, int month, int year)
    {
        Row("Days", day - 1);
        Row("Months", month - 1);
        Row("Years", year - Orrery.App.Controls.DatePickerLayout.FirstYear);
        Host.Step(3);
    }

    /// Types a name into the empty field through the pointer and the keyboard, then presses Calculate.
    public void Calculate(string name)
    {
        if (name.Length > 0)
        {
            Host.Click(NameField);
            Host.Type(name);
        }
        Host.Click(CalculatePath);
        Host.Step();
    }

    /// Answers every held request by its path and lets the answers reach the page; unknown paths stay held.
    public void AnswerAll(Func<string, string?> answerForPath)
    {
        foreach (var request in App.Http.Pending)
            if (answerForPath(new Uri(request.Url).AbsolutePath) is { } answer) App.Http.Answer(request, answer);
        App.Deliver();
        App.Deliver();
    }

    public void Dispose()
    {
        App.Dispose();
    }

    private void Row(string column, int row) =>
        Page.calendar!.Node.Find(column + "/Content")!.Position = new Vector2(0, row * Orrery.App.Controls.DateColumnLayout.RowSpacing);
}
