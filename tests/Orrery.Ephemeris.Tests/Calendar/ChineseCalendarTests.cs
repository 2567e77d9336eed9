/*
 * Checks New Year dates against a published list, and the animal, element and polarity given to a
 * date. Computed holds the calculated New Years for 1900 to 2100 and is shared by the list test
 * and the window test, so whichever runs first pays for the calculation. Years beyond the
 * published list are checked by rules instead: the window the date falls in, the length of each
 * year and the number of leap years. Separate rows pin the hard years and the limits of the
 * supported range.
 */
using Orrery.Ephemeris.Calendar;

namespace Orrery.Ephemeris.Tests.Calendar;

/// <summary>The Chinese New Year and the year's cycle attributes.</summary>
public class ChineseCalendarTests
{
    // Published New Year dates 1900–2040 (the civil calendar of China: Beijing time, UTC+8 from 1929).
    private static readonly string[] Published =
    [
        "1900-01-31 1901-02-19 1902-02-08 1903-01-29 1904-02-16 1905-02-04 1906-01-25 1907-02-13 1908-02-02 1909-01-22",
        "1910-02-10 1911-01-30 1912-02-18 1913-02-06 1914-01-26 1915-02-14 1916-02-03 1917-01-23 1918-02-11 1919-02-01",
        "1920-02-20 1921-02-08 1922-01-28 1923-02-16 1924-02-05 1925-01-24 1926-02-13 1927-02-02 1928-01-23 1929-02-10",
        "1930-01-30 1931-02-17 1932-02-06 1933-01-26 1934-02-14 1935-02-04 1936-01-24 1937-02-11 1938-01-31 1939-02-19",
        "1940-02-08 1941-01-27 1942-02-15 1943-02-05 1944-01-25 1945-02-13 1946-02-02 1947-01-22 1948-02-10 1949-01-29",
        "1950-02-17 1951-02-06 1952-01-27 1953-02-14 1954-02-03 1955-01-24 1956-02-12 1957-01-31 1958-02-18 1959-02-08",
        "1960-01-28 1961-02-15 1962-02-05 1963-01-25 1964-02-13 1965-02-02 1966-01-21 1967-02-09 1968-01-30 1969-02-17",
        "1970-02-06 1971-01-27 1972-02-15 1973-02-03 1974-01-23 1975-02-11 1976-01-31 1977-02-18 1978-02-07 1979-01-28",
        "1980-02-16 1981-02-05 1982-01-25 1983-02-13 1984-02-02 1985-02-20 1986-02-09 1987-01-29 1988-02-17 1989-02-06",
        "1990-01-27 1991-02-15 1992-02-04 1993-01-23 1994-02-10 1995-01-31 1996-02-19 1997-02-07 1998-01-28 1999-02-16",
        "2000-02-05 2001-01-24 2002-02-12 2003-02-01 2004-01-22 2005-02-09 2006-01-29 2007-02-18 2008-02-07 2009-01-26",
        "2010-02-14 2011-02-03 2012-01-23 2013-02-10 2014-01-31 2015-02-19 2016-02-08 2017-01-28 2018-02-16 2019-02-05",
        "2020-01-25 2021-02-12 2022-02-01 2023-01-22 2024-02-10 2025-01-29 2026-02-17 2027-02-06 2028-01-26 2029-02-13",
        "2030-02-03 2031-01-23 2032-02-11 2033-01-31 2034-02-19 2035-02-08 2036-01-28 2037-02-15 2038-02-04 2039-01-24",
        "2040-02-12",
    ];

    // Every year 1900–2100, computed once and on several threads at a time (which the calendar must allow).
    private static readonly Lazy<DateOnly[]> Computed = new(() =>
    {
        // Index 0 is 1900 and index 200 is 2100. Each iteration writes only its own element, so
        // the parallel loop needs no lock.
        var years = new DateOnly[201];
        Parallel.For(0, years.Length, i => years[i] = ChineseCalendar.NewYear(1900 + i));
        return years;
    });

    [Fact]
    public void New_year_matches_every_published_date_1900_to_2040()
    {
        // Mismatches are gathered before asserting, so one run lists each wrong date beside the
        // computed one. The year of the published date gives the index, since New Year falls in
        // January or February of the year it opens.
        var wrong = Published.SelectMany(line => line.Split(' '))
            .Select(DateOnly.Parse)
            .Where(date => Computed.Value[date.Year - 1900] != date)
            .Select(date => $"{date:yyyy-MM-dd} (computed {Computed.Value[date.Year - 1900]:yyyy-MM-dd})")
            .ToList();
        Assert.Empty(wrong);
    }

    [Theory]   // the leap-month years where the second new moon after the solstice is not New Year
    [InlineData(1985, "1985-02-20")]    // leap month 10 of 1984 pushes month 11 past the solstice's shortcut
    [InlineData(2034, "2034-02-19")]    // leap month 11 of 2033: the shortcut would give 20 January
    [InlineData(2033, "2033-01-31")]    // no leap month in the year of 2032-33 despite a month without a principal term
    [InlineData(1916, "1916-02-03")]    // new moon 23:51 Beijing mean time, 00:05 UTC+8
    [InlineData(2027, "2027-02-06")]    // new moon four minutes before midnight UTC+8
    public void Hard_years_land_on_the_right_day(int year, string date)
    {
        // The 1916 and 2027 rows lie minutes from midnight, so the clock used decides the date: in
        // 1916 the new moon is still on 3 February in Beijing mean time but already on the 4th at
        // UTC+8. For 2027, an error of over four minutes would move the date to the 7th.
        Assert.Equal(DateOnly.Parse(date), ChineseCalendar.NewYear(year));
    }

    [Fact]
    public void Every_year_1900_to_2100_falls_in_the_window_and_years_are_12_or_13_months()
    {
        // 1900 only starts the chain; the loop measures 200 lengths, from the year 1900 to the
        // year 2099.
        var previous = Computed.Value[0];
        int leapYears = 0;
        for (int year = 1901; year <= 2100; year++)
        {
            var date = Computed.Value[year - 1900];
            Assert.InRange(date, new DateOnly(year, 1, 21), new DateOnly(year, 2, 20));
            // This is the length of the year that has just ended, not of the one starting:
            // 1900-01-31 to 1901-02-19 is 384 days, so 1900 is the leap year.
            int length = date.DayNumber - previous.DayNumber;
            // Months have 29 or 30 days, so twelve make about 354 and thirteen about 384, each
            // give or take one. A length between the groups means a New Year is a month off or a
            // day is wrong.
            Assert.True(length is >= 353 and <= 355 or >= 383 and <= 385, $"{year}: {length} days");
            // Any limit between 355 and 383 would separate the two kinds of year.
            if (length > 360) leapYears++;
            previous = date;
        }
        // 200 · 7/19 is about 73.7; the range leaves room for where the span cuts the cycle.
        Assert.InRange(leapYears, 72, 76);      // seven in every nineteen years
    }

    /// <summary>
    /// Animals repeat every 12 years, elements last two years each and polarity alternates. From
    /// 1984, Wood Rat and yang, 2024 is 40 years on: 40 mod 12 = 4 gives Dragon, 40 mod 10 = 0
    /// gives Wood and yang again.
    /// </summary>
    [Theory]
    [InlineData("1984-02-02", 1984, ChineseAnimal.Rat, ChineseElement.Wood, true)]
    [InlineData("1984-02-01", 1983, ChineseAnimal.Pig, ChineseElement.Water, false)]
    [InlineData("1990-01-26", 1989, ChineseAnimal.Snake, ChineseElement.Earth, false)]
    [InlineData("1990-01-27", 1990, ChineseAnimal.Horse, ChineseElement.Metal, true)]
    [InlineData("2023-01-21", 2022, ChineseAnimal.Tiger, ChineseElement.Water, true)]
    [InlineData("2023-01-22", 2023, ChineseAnimal.Rabbit, ChineseElement.Water, false)]
    [InlineData("2024-02-10", 2024, ChineseAnimal.Dragon, ChineseElement.Wood, true)]
    [InlineData("2033-01-31", 2033, ChineseAnimal.Ox, ChineseElement.Water, false)]
    [InlineData("2034-02-18", 2033, ChineseAnimal.Ox, ChineseElement.Water, false)]
    [InlineData("1900-12-31", 1900, ChineseAnimal.Rat, ChineseElement.Metal, true)]
    public void Year_of_a_date_gives_its_animal_element_and_polarity(string date, int start, ChineseAnimal animal, ChineseElement element, bool isYang)
    {
        // Dates before New Year belong to the previous year, as the paired rows show: 1984-02-01
        // is still 1983, and the next day opens 1984.
        Assert.Equal(new ChineseYear(start, animal, element, isYang), ChineseCalendar.YearOf(DateOnly.Parse(date)));
    }

    [Fact]
    public void Years_outside_the_range_are_argument_errors()
    {
        // 1800 and 2201 lie just outside the range, and 1801 and 2200 below are the first and last
        // years accepted, so both limits are tested from each side.
        Assert.Throws<ArgumentOutOfRangeException>(() => ChineseCalendar.NewYear(1800));
        Assert.Throws<ArgumentOutOfRangeException>(() => ChineseCalendar.NewYear(2201));
        Assert.InRange(ChineseCalendar.NewYear(1801), new DateOnly(1801, 1, 21), new DateOnly(1801, 2, 20));
        Assert.InRange(ChineseCalendar.NewYear(2200), new DateOnly(2200, 1, 21), new DateOnly(2200, 2, 20));
        Assert.Throws<ArgumentOutOfRangeException>(() => ChineseCalendar.YearOf(new DateOnly(1700, 1, 1)));
    }
}
