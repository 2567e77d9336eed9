using System.Globalization;

namespace Orrery.App.Core;

/// The rule in a zone file's footer, in the form of the TZ environment variable ("CET-1CEST,M3.5.0,M10.5.0/3"):
/// a standard offset, and optionally a daylight offset with the days and times it starts and ends. It
/// governs every year after the file's last listed change. Offsets here are seconds east of UTC.
internal sealed class PosixZoneRule
{
    private readonly int _standard;
    private readonly int _daylight;
    private readonly DayRule? _start;
    private readonly DayRule? _end;

    private PosixZoneRule(int standard, int daylight, DayRule? start, DayRule? end)
    {
        (_standard, _daylight, _start, _end) = (standard, daylight, start, end);
    }

    public int StandardOffset => _standard;

    public int DaylightOffset => _start is null ? _standard : _daylight;

    /// The rule, or null when the text is not one this reader understands.
    public static PosixZoneRule? TryParse(string text)
    {
        var reader = new RuleReader(text);
        if (!reader.Name()) return null;
        if (reader.Offset() is not { } standardWest) return null;
        var standard = -standardWest;
        if (reader.AtEnd) return new PosixZoneRule(standard, standard, null, null);
        if (!reader.Name()) return null;
        var daylight = standard + 3600;
        if (reader.StartsOffset)
        {
            if (reader.Offset() is not { } daylightWest) return null;
            daylight = -daylightWest;
        }
        // A daylight name without dates follows the rule of the United States since 2007.
        if (reader.AtEnd) return new PosixZoneRule(standard, daylight, DayRule.UsStart, DayRule.UsEnd);
        if (!reader.Take(',') || reader.Day() is not { } start || !reader.Take(',') || reader.Day() is not { } end || !reader.AtEnd)
            return null;
        return new PosixZoneRule(standard, daylight, start, end);
    }

    /// Seconds east of UTC at an instant (seconds since 1970).
    public int OffsetAtUtc(long utc)
    {
        if (_start is null || _end is null) return _standard;
        var year = DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(utc + _standard, -62_135_596_800, 253_402_300_799)).Year;
        // Each change is given in the local time in force before it: the start in standard time, the end in daylight time.
        var start = _start.LocalSeconds(year) - _standard;
        var end = _end.LocalSeconds(year) - _daylight;
        var isDaylight = start < end ? utc >= start && utc < end : !(utc >= end && utc < start);
        return isDaylight ? _daylight : _standard;
    }

    /// Seconds east of UTC at a wall-clock time (seconds since 1970 as if it were UTC): a time that occurs twice
    /// takes the earlier offset, one skipped by clocks going forward the offset in force just before.
    public int OffsetAtWall(long wall)
    {
        var standardHolds = OffsetAtUtc(wall - _standard) == _standard;
        var daylightHolds = OffsetAtUtc(wall - _daylight) == _daylight;
        if (standardHolds != daylightHolds) return standardHolds ? _standard : _daylight;
        return OffsetAtUtc(wall - Math.Max(_standard, _daylight));
    }

    /// A day of the year and a local time of day at which a change happens.
    private sealed record DayRule(char Kind, int Month, int Week, int Weekday, int Day, int Seconds)
    {
        public static readonly DayRule UsStart = new('M', 3, 2, 0, 0, 7200);
        public static readonly DayRule UsEnd = new('M', 11, 1, 0, 0, 7200);

        public long LocalSeconds(int year) => DayStart(year) + Seconds;

        private long DayStart(int year)
        {
            var january = new DateTimeOffset(year, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
            return Kind switch
            {
                // Jn counts 1 to 365 and never counts 29 February.
                'J' => january + 86400L * (Day - 1 + (DateTime.IsLeapYear(year) && Day >= 60 ? 1 : 0)),
                'n' => january + 86400L * Day,
                _ => new DateTimeOffset(NthWeekday(year), TimeSpan.Zero).ToUnixTimeSeconds(),
            };
        }

        // Week 5 means the last such weekday of the month.
        private DateTime NthWeekday(int year)
        {
            var first = new DateTime(year, Month, 1);
            var day = first.AddDays(((Weekday - (int)first.DayOfWeek) + 7) % 7 + 7 * (Week - 1));
            while (day.Month != Month) day = day.AddDays(-7);
            return day;
        }

        public static DayRule? Read(string day, int seconds)
        {
            if (day.StartsWith('J') && Number(day[1..]) is { } julian and >= 1 and <= 365) return new('J', 0, 0, 0, julian, seconds);
            if (day.StartsWith('M'))
            {
                var parts = day[1..].Split('.');
                if (parts.Length == 3 && Number(parts[0]) is { } month and >= 1 and <= 12 && Number(parts[1]) is { } week and >= 1 and <= 5
                    && Number(parts[2]) is { } weekday and >= 0 and <= 6)
                    return new('M', month, week, weekday, 0, seconds);
                return null;
            }
            return Number(day) is { } zeroBased and >= 0 and <= 365 ? new('n', 0, 0, 0, zeroBased, seconds) : null;
        }

        private static int? Number(string text) =>
            text.Length is > 0 and < 4 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    private sealed class RuleReader(string text)
    {
        private int _at;

        public bool AtEnd => _at == text.Length;

        public bool StartsOffset => !AtEnd && (char.IsAsciiDigit(text[_at]) || text[_at] is '+' or '-');

        public bool Take(char c)
        {
            if (AtEnd || text[_at] != c) return false;
            _at++;
            return true;
        }

        // "CET", or a quoted one such as "<+0545>" or "<-03>".
        public bool Name()
        {
            if (Take('<'))
            {
                var close = text.IndexOf('>', _at);
                if (close < _at + 3) return false;
                _at = close + 1;
                return true;
            }
            var from = _at;
            while (!AtEnd && char.IsAsciiLetter(text[_at])) _at++;
            return _at - from >= 3;
        }

        // [+-]hh[:mm[:ss]], in seconds; positive is west of Greenwich. Change times may reach 167 hours.
        public int? Offset()
        {
            var sign = Take('-') ? -1 : 1;
            if (sign == 1) Take('+');
            var hours = Digits(3);
            if (hours is null or > 167) return null;
            var seconds = hours.Value * 3600;
            for (var unit = 60; unit >= 1 && Take(':'); unit /= 60)
            {
                if (Digits(2) is not { } part || part > 59) return null;
                seconds += part * unit;
            }
            return sign * seconds;
        }

        public DayRule? Day()
        {
            var from = _at;
            while (!AtEnd && text[_at] is not (',' or '/')) _at++;
            var day = text[from.._at];
            var seconds = 7200;
            if (Take('/'))
            {
                if (Offset() is not { } time) return null;
                seconds = time;
            }
            return DayRule.Read(day, seconds);
        }

        private int? Digits(int most)
        {
            var from = _at;
            while (!AtEnd && _at - from < most && char.IsAsciiDigit(text[_at])) _at++;
            return _at == from ? null : int.Parse(text.AsSpan(from, _at - from), CultureInfo.InvariantCulture);
        }
    }
}
