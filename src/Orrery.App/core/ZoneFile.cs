using System.Buffers.Binary;

namespace Orrery.App.Core;

/// One zone's history read from a compiled system zone file: every change of offset since the
/// zone's records begin, to the second (the system's own time-zone classes round to minutes), and
/// after the last listed change the rule in the file's footer.
internal sealed class ZoneFile
{
    private readonly long[] _changes;
    private readonly int[] _offsets;
    private readonly bool[] _isDaylight;
    private readonly int? _ruleStandardOffset;
    private readonly PosixZoneRule? _rule;
    private readonly bool _hasUnreadRule;

    private ZoneFile(long[] changes, int[] offsets, bool[] isDaylight, string footer)
    {
        _changes = changes;
        _offsets = offsets;
        _isDaylight = isDaylight;
        _ruleStandardOffset = ZoneRule.StandardOffset(footer);
        // A footer like "CET-1CEST,M3.5.0,M10.5.0/3" carries daylight rules; one like "IST-5:30" a fixed offset.
        _rule = footer.Length > 0 ? PosixZoneRule.TryParse(footer) : null;
        _hasUnreadRule = _rule is null && footer.Contains(',');
    }

    /// The file's zone, or null when the bytes are not a zone file this reader understands.
    public static ZoneFile? TryRead(ReadOnlySpan<byte> bytes)
    {
        try { return Read(bytes); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or InvalidDataException or OverflowException) { return null; }
    }

    /// Seconds east of UTC in force at a wall-clock time (seconds since 1970 as if it were UTC). A time
    /// that occurs twice takes the earlier offset; one skipped by clocks going forward takes the offset
    /// in force just before. False past the file's last change when its footer holds a rule this reader cannot read.
    public bool TryOffsetAt(long wallSeconds, out int offsetSeconds)
    {
        var last = _changes.Length;
        if (_rule is not null && IsPastLastChange(wallSeconds - Math.Max(_offsets[last], Math.Max(_rule.StandardOffset, _rule.DaylightOffset))))
        {
            offsetSeconds = _rule.OffsetAtWall(wallSeconds);
            return true;
        }
        if (_hasUnreadRule && IsPastLastChange(wallSeconds - _offsets[last]))
        {
            offsetSeconds = 0;
            return false;
        }
        var near = UpperBound(wallSeconds);
        var from = Math.Max(0, near - 2);
        var to = Math.Min(last, near + 2);
        for (var i = from; i <= to; i++)
            if (Holds(i, wallSeconds - _offsets[i])) { offsetSeconds = _offsets[i]; return true; }
        for (var i = from; i < to; i++)
            if (wallSeconds - _offsets[i] >= _changes[i] && wallSeconds - _offsets[i + 1] < _changes[i])
            { offsetSeconds = _offsets[i]; return true; }
        offsetSeconds = _offsets[Math.Min(near, last)];
        return true;
    }

    /// Seconds east of UTC of the zone's own time outside daylight saving in a year: the last offset not
    /// marked as daylight time in force during the year, or the standard time of the file's closing rule
    /// where the year lies past its listed changes. False when the file names no such time.
    public bool TryStandardOffset(int year, out int offsetSeconds)
    {
        var start = new DateTimeOffset(year, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var end = new DateTimeOffset(year, 12, 31, 23, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds();
        int? standard = null;
        for (var i = 0; i <= _changes.Length; i++)
            if (!_isDaylight[i] && Overlaps(i, start, end)) standard = _offsets[i];
        if (_changes.Length > 0 && end >= _changes[^1] && _ruleStandardOffset is { } rule) standard ??= rule;
        offsetSeconds = standard ?? 0;
        return standard is not null;
    }

    private bool Overlaps(int interval, long start, long end) =>
        (interval == 0 || end >= _changes[interval - 1]) && (interval == _changes.Length || start < _changes[interval]);

    private bool IsPastLastChange(long utc) => _changes.Length == 0 || utc >= _changes[^1];

    // Interval i runs from change i-1 (or the beginning) to change i (or the end).
    private bool Holds(int interval, long utc) =>
        (interval == 0 || utc >= _changes[interval - 1]) && (interval == _changes.Length || utc < _changes[interval]);

    // Number of changes at or before the instant.
    private int UpperBound(long instant)
    {
        int low = 0, high = _changes.Length;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (_changes[mid] <= instant) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    private static ZoneFile Read(ReadOnlySpan<byte> bytes)
    {
        var header = Header.Read(bytes);
        if (header.Version == 0) return Body(bytes[Header.Size..], header, timeSize: 4, footer: "");
        // Version 2 and later repeat the data with 64-bit times after the 32-bit block, then a rule line.
        var second = bytes[(Header.Size + header.BodyLength(4))..];
        var header64 = Header.Read(second);
        var footerStart = Header.Size + header64.BodyLength(8);
        var footer = System.Text.Encoding.ASCII.GetString(second[footerStart..]).Trim('\n');
        return Body(second[Header.Size..], header64, timeSize: 8, footer);
    }

    private static ZoneFile Body(ReadOnlySpan<byte> body, Header header, int timeSize, string footer)
    {
        var changes = new long[header.TimeCount];
        for (var i = 0; i < changes.Length; i++)
            changes[i] = timeSize == 8
                ? BinaryPrimitives.ReadInt64BigEndian(body[(i * 8)..])
                : BinaryPrimitives.ReadInt32BigEndian(body[(i * 4)..]);
        var indexes = body.Slice(header.TimeCount * timeSize, header.TimeCount);
        var types = body[(header.TimeCount * (timeSize + 1))..];
        if (header.TypeCount == 0) throw new InvalidDataException("a zone file without local time types");
        var offsets = new int[changes.Length + 1];
        var isDaylight = new bool[changes.Length + 1];
        (offsets[0], isDaylight[0]) = LocalType(types, header.TypeCount, 0);
        for (var i = 0; i < changes.Length; i++) (offsets[i + 1], isDaylight[i + 1]) = LocalType(types, header.TypeCount, indexes[i]);
        return new ZoneFile(changes, offsets, isDaylight, footer);
    }

    // A local time type: its offset east of UTC and whether it is daylight saving time.
    private static (int Offset, bool IsDaylight) LocalType(ReadOnlySpan<byte> types, int typeCount, int type) => type < typeCount
        ? (BinaryPrimitives.ReadInt32BigEndian(types[(type * 6)..]), types[type * 6 + 4] != 0)
        : throw new InvalidDataException("a change to an unknown local time type");

    private readonly record struct Header(int Version, int UtcCount, int StdCount, int LeapCount, int TimeCount, int TypeCount, int CharCount)
    {
        public const int Size = 44;

        public int BodyLength(int timeSize) =>
            TimeCount * timeSize + TimeCount + TypeCount * 6 + CharCount + LeapCount * (timeSize + 4) + StdCount + UtcCount;

        public static Header Read(ReadOnlySpan<byte> bytes)
        {
            if (bytes.Length < Size || bytes[0] != 'T' || bytes[1] != 'Z' || bytes[2] != 'i' || bytes[3] != 'f')
                throw new InvalidDataException("not a zone file");
            var version = bytes[4] == 0 ? 0 : bytes[4] - '0';
            return new Header(version, Count(bytes, 0), Count(bytes, 1), Count(bytes, 2), Count(bytes, 3), Count(bytes, 4), Count(bytes, 5));
        }

        private static int Count(ReadOnlySpan<byte> bytes, int n)
        {
            var count = BinaryPrimitives.ReadUInt32BigEndian(bytes[(20 + 4 * n)..]);
            return count <= 1 << 20 ? (int)count : throw new InvalidDataException("an implausible count");
        }
    }
}
