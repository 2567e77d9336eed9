using Orrery.Engine.Backends;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Motion;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Loop;

/// <summary>Drives the tree, one frame per <see cref="RunFrame"/>: posted actions → input → first-frame steps →
/// fixed steps (0.02 s each, at most <see cref="MaxFixedStepsPerFrame"/>) → pointer events → frame steps →
/// routines → delayed calls → trigger overlaps → after-frame steps → destruction → scene switch → layout → drawing.
/// Everything runs on the thread that calls <see cref="RunFrame"/>.</summary>
public sealed class FrameLoop
{
    /// <summary>Length of a fixed step in ticks (0.02 s).</summary>
    public const long FixedStepTicks = TimeSpan.TicksPerSecond / 50;
    /// <summary>Catch-up bound: fixed steps beyond this many in one frame are dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private readonly IClock _clock;
    private readonly List<Node> _roots = new();
    private readonly MainThreadQueue _posted = new();
    private long _lastClockTicks;
    private long _gameTicks;
    private long _fixedTicks;
    private long _fixedBacklog;

    /// <summary>A loop on a clock and a backend; nothing runs until the first <see cref="RunFrame"/>.</summary>
    public FrameLoop(IClock clock, IBackend backend)
    {
        _clock = clock;
        Backend = backend;
        _lastClockTicks = clock.Ticks;
        Components = new ComponentRegistry();
        Routines = new RoutineRunner(this);
        Timers = new TimerQueue(this);
        EndOfFrame = new EndOfFrame();
        Pointer = new PointerDispatcher(this);
        Scenes = new SceneDirector(this);
    }

    /// <summary>Longest game time one frame may advance (a stalled window, a slow start); null for no limit, as tests
    /// that advance the clock by whole seconds need.</summary>
    public TimeSpan? MaxFrameDelta { get; set; }
    /// <summary>The backend that supplies input and shows the drawing.</summary>
    public IBackend Backend { get; }
    /// <summary>The clock the loop reads (UTC time too).</summary>
    public IClock Clock => _clock;
    /// <summary>Time of the current frame (or of the current fixed step while fixed steps run).</summary>
    public FrameTime Time { get; private set; }
    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();
    /// <summary>What the window shows of the canvas plane this frame, bars included (read with the input).</summary>
    public WindowArea Window { get; private set; } = WindowArea.Canvas;
    /// <summary>The frame's drawing, filled at the end of each frame.</summary>
    public DrawList Drawing { get; } = new();
    /// <summary>Active components and their phases.</summary>
    public ComponentRegistry Components { get; }
    /// <summary>Running step routines.</summary>
    public RoutineRunner Routines { get; }
    /// <summary>Pending delayed and repeating calls.</summary>
    public TimerQueue Timers { get; }
    /// <summary>Destruction requests of this frame.</summary>
    public EndOfFrame EndOfFrame { get; }
    /// <summary>Pointer routing: ray query, presses, clicks, drags, hover, focus.</summary>
    public PointerDispatcher Pointer { get; }
    /// <summary>Trigger areas and their overlaps.</summary>
    public TriggerWorld Triggers { get; } = new();
    /// <summary>Scene registration and loading.</summary>
    public SceneDirector Scenes { get; }
    /// <summary>Root nodes in drawing order: the scene roots, then the nodes kept across scenes.</summary>
    public IReadOnlyList<Node> Roots => _roots;
    /// <summary>Whether decoration moves this frame (it rests with the window, or stays still at the user's wish).</summary>
    public DecorationMotion Decoration { get; } = new();
    /// <summary>Text measurer of the backend, used by labels.</summary>
    public ITextMeasurer Text => Backend.Text;

    /// <summary>Queues an action for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _posted.Post(action);

    /// <summary>Adds a root; its subtree becomes shown (if shown itself) and its steps run at once. A node that
    /// already runs in this loop moves without hidden and shown steps when it stays shown.</summary>
    public Node AddRoot(Node root)
    {
        if (root.Parent is { } parent)
        {
            if (root.Loop == this) parent.Children.DetachQuietly(root);
            else parent.Children.Remove(root);
        }
        if (root.Loop is { } old && old != this) old.DetachRoot(root);
        if (!_roots.Contains(root)) _roots.Add(root);
        Lifecycle.Attach(root, this);
        return root;
    }

    /// <summary>The node at a path whose first name is a root's name, e.g. "MainScene/Menu/Title".</summary>
    public Node? Find(string path)
    {
        var trimmed = path.Trim('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in _roots)
            if (root.Name == rootName) return slash < 0 ? root : root.Find(trimmed[(slash + 1)..]);
        return null;
    }

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        AdvanceTime();
        _posted.Drain();
        Guard(static loop => loop.Backend.ReadInput(loop.Input), "reading input");
        Window = Backend.Window;
        Decoration.IsResting = Backend.IsResting;
        Components.RunFirstFrames();
        RunFixedSteps();
        Pointer.Dispatch();
        Components.RunFrameSteps(Time);
        Routines.ResumeAll(Time);
        Timers.FireDue(Time);
        Triggers.Detect();
        Components.RunAfterFrameSteps(Time);
        EndOfFrame.Flush();
        Scenes.ActivateReady();
        Components.Compact();
        LayoutPass.Run(_roots);
        Drawing.Clear();
        DrawPass.Run(_roots, Drawing, Text, Time);
        Guard(static loop => loop.Backend.Present(loop.Drawing), "presenting the frame");
    }

    internal bool IsRoot(Node node) => _roots.Contains(node);

    /// <summary>Takes a root out of the list without running steps (it is about to get a parent in this loop).</summary>
    internal void ForgetRoot(Node root) => _roots.Remove(root);

    internal void DetachRoot(Node root)
    {
        if (!_roots.Remove(root)) return;
        Lifecycle.Attach(root, null);
    }

    private void Guard(Action<FrameLoop> step, string what)
    {
        try { step(this); }
        catch (Exception e) { Log.Error($"backend failed {what}", e); }
    }

    private void AdvanceTime()
    {
        var now = _clock.Ticks;
        var delta = Math.Max(0, now - _lastClockTicks);
        if (MaxFrameDelta is { } max) delta = Math.Min(delta, max.Ticks);
        _lastClockTicks = now;
        _gameTicks += delta;
        _fixedBacklog += delta;
        Time = Make(delta, _gameTicks, Time.Frame + 1);
    }

    private void RunFixedSteps()
    {
        var frameTime = Time;
        var steps = 0;
        while (_fixedBacklog >= FixedStepTicks && steps < MaxFixedStepsPerFrame)
        {
            _fixedBacklog -= FixedStepTicks;
            _fixedTicks += FixedStepTicks;
            steps++;
            Time = Make(FixedStepTicks, _fixedTicks, frameTime.Frame);
            Components.RunFixedSteps(Time);
        }
        if (_fixedBacklog >= FixedStepTicks)
        {
            // A very slow frame: drop the rest rather than spiral; fixed time jumps to game time.
            _fixedTicks += _fixedBacklog - _fixedBacklog % FixedStepTicks;
            _fixedBacklog %= FixedStepTicks;
        }
        Time = frameTime;
    }

    private static FrameTime Make(long deltaTicks, long totalTicks, long frame) =>
        new((float)(deltaTicks / (double)TimeSpan.TicksPerSecond), totalTicks / (double)TimeSpan.TicksPerSecond, frame)
        { TotalTicks = totalTicks };
}
