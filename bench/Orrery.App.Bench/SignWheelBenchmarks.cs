using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.App.Content;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Bench;

/// One frame of a wheel page while the dial turns and the picker's day column glides: the wheel's
/// settling and clicks, twelve fading sign elements, three columns measured and scaled.
[ShortRunJob]
[MemoryDiagnoser]
public class SignWheelBenchmarks
{
    private TestHost _host = null!;
    private SignWheel _wheel = null!;
    private ScrollView _days = null!;
    private int _frame;

    [GlobalSetup]
    public void Build()
    {
        _host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(16), text: SkiaTextMeasurer.Default);
        var scene = _host.Show(new Node("Scene") { Position = new Vector2(540, 960) });
        var panel = scene.Children.Add(PageRoot.Empty("WheelPanel"));
        _wheel = SignWheelLayout.Build(panel, new SignWheelSetup { Mode = WheelMode.Picker });
        _host.Step(2);
        _wheel.datePickPanel!.Show();
        _days = _wheel.datePickCalendar!.days31Vert!.Node.GetComponent<ScrollView>()!;
        _host.Step(10);
    }

    [Benchmark]
    public void TurningWheelAndScrollingPicker()
    {
        // Keep both in motion: a far target for the dial, a fresh glide for the column.
        if (++_frame % 20 == 0)
        {
            _wheel.currentSignPos = _wheel.currentSignPos == 0 ? 180 : 0;
            _days.Velocity = _days.Velocity > 0 ? -1500 : 1500;
        }
        _host.Step();
    }
}
