using System.Collections;
using System.Numerics;
using Orrery.Engine.Backends.Headless;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Testing;

/// <summary>Runs a scene headless for tests: frames of an exact length, clicks and drags through the real
/// ray query, typing, and reading labels.</summary>
public sealed class TestHost
{
    private readonly TimeSpan _frame;
    private readonly Node _hostNode = new("TestHost");
    private readonly HostComponent _host = new();
    private ScriptedHttp? _http;
    private WebClient? _web;

    private TestHost(TimeSpan frame, DateTime? utcStart, ITextMeasurer? text)
    {
        _frame = frame;
        Clock = new ManualClock(utcStart);
        Backend = new HeadlessBackend(text);
        Loop = new FrameLoop(Clock, Backend);
        Loop.Scenes.BuildThread = SceneBuildThread.LoopThread;
        _hostNode.AddComponent(_host);
        Loop.AddRoot(_hostNode);
    }

    /// <summary>A host whose frames last <paramref name="frame"/> (default 20 ms), UTC time starting at <paramref name="utcStart"/>.</summary>
    public static TestHost Headless(TimeSpan? frame = null, DateTime? utcStart = null, ITextMeasurer? text = null) =>
        new(frame ?? TimeSpan.FromMilliseconds(20), utcStart, text);

    /// <summary>The loop under test.</summary>
    public FrameLoop Loop { get; }
    /// <summary>The clock, advanced by one frame length before each frame.</summary>
    public ManualClock Clock { get; }
    /// <summary>The backend that takes the scripted input.</summary>
    public HeadlessBackend Backend { get; }
    /// <summary>The scripted network behind <see cref="Web"/>: records method, URL, headers and body, answers by rule or by hand.</summary>
    public ScriptedHttp Http => _http ??= new ScriptedHttp();
    /// <summary>An HTTP client over <see cref="Http"/> whose completions arrive on this loop's thread.</summary>
    public WebClient Web => _web ??= new WebClient(Loop.Post, Http, Http.Activity);

    /// <summary>Waits until the answers given so far reached the loop, then runs frames so routines see them.</summary>
    public void DeliverHttp(int frames = 1)
    {
        Http.Settle();
        Step(frames);
    }

    /// <summary>Gives the stand-in window a size in pixels (a maximised or resized window) and runs a frame, so the
    /// scene has seen it.</summary>
    public void ResizeWindow(int width, int height)
    {
        Backend.Resize(width, height);
        Step();
    }

    /// <summary>Frames run so far.</summary>
    public long Frame => Loop.Time.Frame;

    /// <summary>Shows a root as the scene, replacing the current one; its shown steps run at once.</summary>
    public Node Show(Node root) => Loop.Scenes.Show(root);

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(_frame);
            Loop.RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); returns the frames run.
    /// The bound is wall time, not a frame count: frames take no time here, so work on another thread (a background
    /// build or layout, an HTTP answer, a picture drawn aside) could otherwise lose the race on a busy machine. After
    /// the first hundred frames the host gives the other threads the processor between frames. Fails once
    /// <paramref name="patience"/> (default <see cref="DefaultPatience"/>) has passed without the condition.</summary>
    public int StepUntil(Func<bool> condition, TimeSpan? patience = null)
    {
        var bound = patience ?? DefaultPatience;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var spinner = new SpinWait();
        for (var n = 1; ; n++)
        {
            Step();
            if (condition()) return n;
            if (watch.Elapsed > bound) throw new TestHostException($"condition not met within {bound.TotalSeconds:0} s ({n} frames)");
            if (n > 100) spinner.SpinOnce();
        }
    }

    /// <summary>How long <see cref="StepUntil"/> waits by default: generous, for a machine kept busy by other builds.</summary>
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(60);

    /// <summary>Runs frames covering at least the given seconds.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * TimeSpan.TicksPerSecond / _frame.Ticks - 1e-9));

    /// <summary>Starts a routine owned by the host (it never hides).</summary>
    public Routine StartRoutine(IEnumerator steps) => _host.StartRoutine(steps);

    /// <summary>Starts a routine that runs one wait, for timing tests.</summary>
    public Routine StartRoutine(Wait wait) => _host.StartRoutine(Once(wait));

    /// <summary>The node at a path from a root name ("Scene/Panel/Button"); fails when absent.</summary>
    public Node Get(string path) => Loop.Find(path) ?? throw new TestHostException($"no node at '{path}'");

    /// <summary>A component of a node at a path; fails when absent.</summary>
    public T Get<T>(string path) where T : class =>
        Get(path).GetComponent<T>() ?? throw new TestHostException($"'{path}' has no {typeof(T).Name}");

    /// <summary>The text of the label at a path.</summary>
    public string ReadLabel(string path) => Get<Label>(path).Text;

    /// <summary>Whether the node at a path is shown in the tree.</summary>
    public bool IsShown(string path) => Get(path).IsShownInTree;

    /// <summary>Texts of the shown, non-empty labels in drawing order (what a user can read now).</summary>
    public IReadOnlyList<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var root in Loop.Roots)
            foreach (var label in root.GetComponentsInChildren<Label>())
                if (label.IsActive && label.Color.A > 0 && !string.IsNullOrEmpty(label.Text)) texts.Add(label.Text);
        return texts;
    }

    /// <summary>Clicks at the centre of the shown label with exactly this text (through the ray, so the button
    /// under it gets the click); fails when there is none or it is covered.</summary>
    public void ClickText(string text)
    {
        foreach (var root in Loop.Roots)
            foreach (var label in root.GetComponentsInChildren<Label>())
            {
                if (!label.IsActive || label.Text != text) continue;
                var center = label.Node.Transform.WorldCenter;
                if (PointerRay.Topmost(Loop.Roots, center) is null)
                    throw new TestHostException($"nothing under the label \"{text}\" receives the click");
                ClickAt(center);
                return;
            }
        throw new TestHostException($"no shown label reads \"{text}\"");
    }

    /// <summary>Whether the topmost receiver at the node's centre is the node or one of its descendants.</summary>
    public bool CanClick(string path)
    {
        var node = Get(path);
        if (!node.IsShownInTree) return false;
        var hit = PointerRay.Topmost(Loop.Roots, node.Transform.WorldCenter)?.Node;
        for (var n = hit; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    /// <summary>Clicks at the node's centre (press one frame, release the next); fails when the node is hidden or
    /// covered there.</summary>
    public void Click(string path)
    {
        if (!CanClick(path)) throw new TestHostException($"'{path}' cannot be clicked: hidden or covered at its centre");
        ClickAt(Get(path).Transform.WorldCenter);
    }

    /// <summary>Taps the node's centre: press and release both arrive with one frame, as a quick touchpad tap does;
    /// fails when the node is hidden or covered there.</summary>
    public void Tap(string path)
    {
        if (!CanClick(path)) throw new TestHostException($"'{path}' cannot be tapped: hidden or covered at its centre");
        Backend.Tap(Get(path).Transform.WorldCenter);
        Step();
    }

    /// <summary>Presses and releases the pointer at a canvas point over two frames.</summary>
    public void ClickAt(Vector2 point)
    {
        Backend.MovePointer(point);
        Backend.SetPointerDown(true);
        Step();
        Backend.SetPointerDown(false);
        Step();
    }

    /// <summary>Presses at a point, moves in equal steps over <paramref name="frames"/> frames to another point and
    /// releases there on one more frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Backend.MovePointer(from);
        Backend.SetPointerDown(true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Backend.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Backend.SetPointerDown(false);
        Step();
    }

    /// <summary>Drags from the centre of the node at a path by a canvas offset; fails when it is hidden or covered.</summary>
    public void Drag(string path, Vector2 by, int frames = 10)
    {
        if (!CanClick(path)) throw new TestHostException($"'{path}' cannot be dragged: hidden or covered at its centre");
        var from = Get(path).Transform.WorldCenter;
        Drag(from, from + by, frames);
    }

    /// <summary>Types text during the next frame (to the focused input field).</summary>
    public void Type(string text)
    {
        Backend.Type(text);
        Step();
    }

    /// <summary>Pastes text during the next frame (to the focused input field).</summary>
    public void Paste(string text)
    {
        Backend.Paste(text);
        Step();
    }

    /// <summary>Presses a key during the next frame.</summary>
    public void PressKey(Key key)
    {
        Backend.PressKey(key);
        Step();
    }

    /// <summary>Turns the wheel over a canvas point during the next frame.</summary>
    public void TurnWheel(Vector2 at, float notches)
    {
        Backend.MovePointer(at);
        Backend.TurnWheel(notches);
        Step();
    }

    private static IEnumerator Once(Wait wait)
    {
        yield return wait;
    }

    private sealed class HostComponent : Component { }
}
