using Orrery.Engine.Services;

namespace Orrery.Engine.Services.Desktop;

/// <summary>The desktop's clipboard for text the user copies. The window hands in its writer; without one
/// (headless) a copy is refused with a log line, never a failure.</summary>
public sealed class Clipboard
{
    private readonly Action<string>? _write;

    /// <summary>A clipboard with nowhere to write, for a backend without one.</summary>
    public static readonly Clipboard None = new();

    /// <summary>A clipboard with nowhere to write.</summary>
    public Clipboard() { }

    /// <summary>A clipboard that writes through <paramref name="write"/>; tests pass a recorder.</summary>
    public Clipboard(Action<string> write) => _write = write;

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no clipboard to write to.
    /// Call on the frame thread.</summary>
    public bool SetText(string text)
    {
        if (_write is null)
        {
            Log.Write("clipboard: no clipboard to copy to");
            return false;
        }
        _write(text);
        return true;
    }
}
