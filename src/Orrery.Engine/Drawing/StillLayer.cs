namespace Orrery.Engine.Drawing;

/// <summary>The commands of one still part of a frame (what lies between decoration runs), kept from the last
/// frame so a backend can tell whether that part looks the same and reuse its picture of it.</summary>
public sealed class StillLayer
{
    private DrawCommand[] _commands = new DrawCommand[64];
    private int[] _versions = new int[64];
    private int _count = -1;

    /// <summary>Frames in a row this part has looked the same; 0 on the frame it changed.</summary>
    public int StableFrames { get; private set; }

    /// <summary>Compares this frame's commands with the last frame's and keeps them; true when anything differs
    /// (a command, a picture's pixels, the number of commands). Allocates only while the part grows.</summary>
    public bool Update(ReadOnlySpan<DrawCommand> commands)
    {
        if (IsSame(commands))
        {
            StableFrames++;
            return false;
        }
        Keep(commands);
        StableFrames = 0;
        return true;
    }

    /// <summary>Forgets what was kept, so the next frame counts as changed (the window was resized).</summary>
    public void Forget() => _count = -1;

    private bool IsSame(ReadOnlySpan<DrawCommand> commands)
    {
        if (commands.Length != _count) return false;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var now = ref commands[i];
            ref readonly var then = ref _commands[i];
            if (now.Kind != then.Kind || now.Position != then.Position || now.Size != then.Size || now.Rotation != then.Rotation
                || now.Color != then.Color || now.Radius != then.Radius || now.Weight != then.Weight
                || !ReferenceEquals(now.Picture, then.Picture) || (now.Picture is { } p && p.Version != _versions[i])
                || !string.Equals(now.Text, then.Text, StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    private void Keep(ReadOnlySpan<DrawCommand> commands)
    {
        if (_commands.Length < commands.Length)
        {
            Array.Resize(ref _commands, Math.Max(commands.Length, _commands.Length * 2));
            Array.Resize(ref _versions, _commands.Length);
        }
        commands.CopyTo(_commands);
        for (var i = 0; i < commands.Length; i++) _versions[i] = commands[i].Picture?.Version ?? 0;
        // Pictures and texts of commands past the new end are not held on to.
        Array.Clear(_commands, commands.Length, Math.Max(0, _count - commands.Length));
        _count = commands.Length;
    }
}
