using System.Runtime.CompilerServices;

namespace Orrery.Atlas.Places;

/// <summary>Reads lines into one reused buffer, so that reading the gazetteer leaves no string per
/// line behind. A line is valid until the next call.</summary>
internal sealed class LineReader(TextReader reader)
{
    private char[] _buffer = new char[1 << 16];
    private int _start;
    private int _end;
    private bool _isAtEnd;

    // Runs once per load over every row: optimized from the first call, not tiered up midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryRead(out ReadOnlySpan<char> line)
    {
        while (true)
        {
            var pending = _buffer.AsSpan(_start, _end - _start);
            var newline = pending.IndexOf('\n');
            if (newline >= 0)
            {
                line = pending[..newline].TrimEnd('\r');
                _start += newline + 1;
                return true;
            }
            if (_isAtEnd)
            {
                line = pending;
                _start = _end;
                return !pending.IsEmpty;
            }
            Fill();
        }
    }

    private void Fill()
    {
        var remaining = _end - _start;
        if (remaining == _buffer.Length)
            Array.Resize(ref _buffer, _buffer.Length * 2);
        else
            Array.Copy(_buffer, _start, _buffer, 0, remaining);
        _start = 0;
        _end = remaining;
        var read = reader.Read(_buffer, _end, _buffer.Length - _end);
        if (read == 0)
            _isAtEnd = true;
        else
            _end += read;
    }
}
