namespace Orrery.Almanac.Sky;

/// <summary>Where the texts get the real sky from. Answers are deterministic for a date.</summary>
internal interface ISkyReader
{
    SkyDay Day(DateOnly date);

    SkyMonth Month(int year, int month);
}
