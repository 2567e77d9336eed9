using System.Buffers;

namespace Orrery.Almanac.Texts;

/// <summary>A filled fragment: the template itself when nothing in it was filled, else a pooled buffer, given back on
/// <see cref="Dispose"/>.</summary>
internal readonly ref struct FilledText(string template, char[]? buffer, int length)
{
    /// <summary>Whether nothing was filled, so the text is the template as it stands.</summary>
    public bool IsTemplate => buffer is null;

    public ReadOnlySpan<char> Text => buffer is null ? template.AsSpan() : buffer.AsSpan(0, length);

    public void Dispose()
    {
        if (buffer is not null)
            ArrayPool<char>.Shared.Return(buffer);
    }
}
