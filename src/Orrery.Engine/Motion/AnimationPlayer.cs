using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Motion;

/// <summary>Plays named clips on its node: by name, when a trigger is set, or when a flag takes a value.
/// The default clip plays each time the node is shown; triggers and flags are cleared when it is hidden.
/// Switching the component off freezes the animation where it is.</summary>
public class AnimationPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private readonly Dictionary<string, string> _triggerClips = new();
    private readonly List<(string Flag, bool Value, string Clip)> _flagClips = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, bool> _flags = new();
    private AnimationClip? _current;
    private Node?[] _targets = [];
    private bool[] _isFirstOfChannel = [];
    private bool _isSwitchedOff;

    /// <summary>Clip played each time the node is shown; none when null.</summary>
    public string? DefaultClip { get; set; }
    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>The clip playing or holding its last values, or null.</summary>
    public string? CurrentClip => _current?.Name;
    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; private set; }
    /// <summary>True while a clip is running (a looping clip runs until stopped).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Adds a clip (replacing one of the same name); returns the player for chaining.</summary>
    public AnimationPlayer Add(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Setting the trigger plays the clip.</summary>
    public AnimationPlayer OnTrigger(string trigger, string clip)
    {
        _triggerClips[trigger] = clip;
        return this;
    }

    /// <summary>The flag taking the value plays the clip.</summary>
    public AnimationPlayer WhenFlag(string flag, bool value, string clip)
    {
        _flagClips.Add((flag, value, clip));
        return this;
    }

    /// <summary>Plays a clip from its start; an unknown name is logged and ignored.</summary>
    public void Play(string clipName)
    {
        if (!_clips.TryGetValue(clipName, out var clip))
        {
            Log.Warn($"{Node?.Name}: no animation '{clipName}'");
            return;
        }
        _current = clip;
        _targets = clip.Tweens.Select(t => t.FindTarget(Node)).ToArray();
        _isFirstOfChannel = FirstOfChannel(clip.Tweens, _targets);
        ClipTime = 0;
        IsPlaying = true;
        Sample();
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Sets a trigger; it stays set until a clip bound to it plays or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Sets a flag; a change to a value with a bound clip plays that clip at once.</summary>
    public void SetFlag(string name, bool value)
    {
        var old = GetFlag(name);
        _flags[name] = value;
        if (old == value) return;
        foreach (var (flag, v, clip) in _flagClips)
            if (flag == name && v == value) Play(clip);
    }

    /// <summary>A flag's value; false when never set.</summary>
    public bool GetFlag(string name) => _flags.TryGetValue(name, out var v) && v;

    /// <inheritdoc />
    protected internal override void OnShown()
    {
        if (_isSwitchedOff)
        {
            _isSwitchedOff = false;
            return;
        }
        if (DefaultClip is not null) Play(DefaultClip);
    }

    /// <inheritdoc />
    protected internal override void OnHidden()
    {
        _isSwitchedOff = Node.IsShownInTree;
        if (_isSwitchedOff) return; // switched off, not hidden: freeze where it is
        _triggers.Clear();
        _flags.Clear();
        IsPlaying = false;
    }

    /// <inheritdoc />
    protected internal override void OnFrame(FrameTime time)
    {
        UseTriggers();
        if (!IsPlaying || _current is null) return;
        // Decoration holds its pose while the window rests or the user wants less motion.
        if (Loop?.Decoration.IsHeld == true && Node.IsInDecoration) return;
        ClipTime += time.Delta * Speed;
        if (ClipTime >= _current.Length)
        {
            if (_current.Wrap == ClipWrap.Loop && _current.Length > 0) ClipTime %= _current.Length;
            else
            {
                ClipTime = _current.Length;
                IsPlaying = false;
            }
        }
        Sample();
    }

    private void UseTriggers()
    {
        if (_triggers.Count == 0) return;
        foreach (var (trigger, clip) in _triggerClips)
        {
            if (!_triggers.Remove(trigger)) continue;
            Play(clip);
            return;
        }
    }

    private void Sample()
    {
        if (_current is null) return;
        var tweens = _current.Tweens;
        for (var i = 0; i < tweens.Count; i++)
            if (_targets[i] is { } target && (ClipTime >= tweens[i].Start || _isFirstOfChannel[i]))
                tweens[i].Apply(target, ClipTime);
    }

    // Before its start a tween holds its from value only if no earlier tween drives the same node and property,
    // so a sequence of steps on one property does not snap back to a later step's start.
    private static bool[] FirstOfChannel(IReadOnlyList<Tween> tweens, Node?[] targets)
    {
        var first = new bool[tweens.Count];
        for (var i = 0; i < tweens.Count; i++)
        {
            first[i] = true;
            for (var j = 0; j < i && first[i]; j++)
                if (targets[j] == targets[i] && tweens[j].Property == tweens[i].Property) first[i] = false;
        }
        return first;
    }
}
