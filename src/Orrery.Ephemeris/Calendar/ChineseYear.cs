namespace Orrery.Ephemeris.Calendar;

/// <summary>A year of the Chinese calendar and its place in the sixty-year cycle.</summary>
/// <param name="StartGregorianYear">The Gregorian year in which this Chinese year begins (its New Year's day).</param>
/// <param name="Animal">The earthly branch's animal.</param>
/// <param name="Element">The heavenly stem's element.</param>
/// <param name="IsYang">True for the yang stems (even Gregorian start years), false for yin.</param>
public readonly record struct ChineseYear(int StartGregorianYear, ChineseAnimal Animal, ChineseElement Element, bool IsYang)
{
    /// <summary>The cycle attributes of the Chinese year that begins in a Gregorian year (any year; 1984 is wood rat, yang).</summary>
    public static ChineseYear Starting(int gregorianYear)
    {
        int stem = Mod(gregorianYear - 4, 10), branch = Mod(gregorianYear - 4, 12);
        return new ChineseYear(gregorianYear, (ChineseAnimal)branch, (ChineseElement)(stem / 2), stem % 2 == 0);
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
