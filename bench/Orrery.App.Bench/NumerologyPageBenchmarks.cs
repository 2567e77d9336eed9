/*
 * Measures an idle frame in two states of one page, chosen by Results. Setup always opens the page
 * and lets it settle on the input panel; for the second state Calculate then enters a name,
 * delivers the scripted answers and scrolls. SteadyFrame is the same step in both cases, so the
 * difference between the two figures comes from what is on screen.
 */
using BenchmarkDotNet.Attributes;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Numerology;
using Orrery.App.Service;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// One steady frame of the numerology page, headless: the input panel with its wheel following
/// the date picker, and the results with all eight answers shown and the result header pinned.
/// The whole frame is measured: steps, layout and the draw list.
[ShortRunJob]
[MemoryDiagnoser]
public class NumerologyPageBenchmarks
{
    private TestHost _host = null!;
    private NumerologyManager _page = null!;
    private string _folder = "";

    /// <summary>
    /// Each value is a separate case with its own Setup, so the input panel is never measured after
    /// results were shown.
    /// </summary>
    [Params(false, true)]
    public bool Results { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        var store = new KeyValueStore(_folder);
        _host = TestHost.Headless();
        var config = BenchScope.Scripted;
        var paragraph = string.Concat(Enumerable.Repeat("Your number asks for patience and rewards a steady hand. ", 8));
        // One answer holds the fields for several requests, so the same text can serve both rules
        // below.
        var report = $$$"""{"lifepath_number":11,"personality_number":6,"expression_number":5,"soul_urge_number":8,"subconscious_self_number":7,"challenge_numbers":[2,0,2,4],"report":["{{{paragraph}}}","{{{paragraph}}}"]}""";
        _host.Http.WhenUrl("/numero_prediction/", $$$"""{"prediction":"{{{paragraph}}}","lucky_number":"3, 7","lucky_color":"Amber"}""");
        _host.Http.WhenUrl("/challenge_numbers", $$$"""{"challenge_numbers":[2,0,2,4],"report":[["{{{paragraph}}}"],["{{{paragraph}}}"]]}""");
        _host.Http.WhenUrl("_number", report);
        _host.Http.WhenUrl("/numerological_numbers", report);
        var scene = _host.Show(BenchScope.Add(new Node("Scene") { Position = new(540, 960) }, store, config, _host.Web));
        scene.Children.Add(NumerologyLayout.Build());
        _page = scene.GetComponentInChildren<NumerologyManager>()!;
        // The panel settles first, as Calculate works on a page that is already open.
        _host.Step(150);
        if (Results) Calculate();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    /// <summary>
    /// The order counts: the name must be there before the calculation, and the answers must be
    /// shown before the scroll, as the position is a share of the content's height.
    /// </summary>
    private void Calculate()
    {
        // Holds letters outside plain A to Z, so the calculation starts from a name with accents.
        _page.nameInput!.Text = "José Zoë Łukasz";
        _page.CalculateNumerology();
        _host.DeliverHttp(5);
        _host.Step(150);
        _page.scrollViewRect!.NormalizedPosition = 0.4f;
        // These frames let the page react to the new scroll position before anything is measured.
        _host.Step(30);
        if (_page.txtChallengeNumbersReport!.Text.Length == 0 || _page.numeroPredictionText!.Text.Length == 0)
            throw new InvalidOperationException("the page's answers were not shown");
    }
}
