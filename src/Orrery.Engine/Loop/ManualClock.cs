namespace Orrery.Engine.Loop;

/// <summary>A clock that moves only when told, in whole ticks, so frame tables are exact.</summary>
public sealed class ManualClock : IClock
{
    private readonly DateTime _utcStart;

    /// <summary>A clock at tick 0 whose UTC time starts at the given moment (default 2024-01-01 12:00 UTC).</summary>
    public ManualClock(DateTime? utcStart = null) =>
        _utcStart = DateTime.SpecifyKind(utcStart ?? new DateTime(2024, 1, 1, 12, 0, 0), DateTimeKind.Utc);

    /// <inheritdoc />
    public long Ticks { get; private set; }

    /// <inheritdoc />
    public DateTime UtcNow => _utcStart.AddTicks(Ticks);

    /// <summary>Moves the clock forward; negative spans are refused.</summary>
    public void Advance(TimeSpan span)
    {
        if (span < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(span), "Time does not run backwards.");
        Ticks += span.Ticks;
    }
}
