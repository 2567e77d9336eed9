namespace Orrery.Almanac.Numerology;

/// Digit-sum reduction, the one arithmetic step of Pythagorean numerology.
internal static class NumberReduction
{
    /// Adds the digits until one digit is left, stopping early at the master numbers 11, 22 and 33.
    public static int KeepingMasters(int n)
    {
        while (n > 9 && n is not (11 or 22 or 33)) n = DigitSum(n);
        return n;
    }

    /// Adds the digits until one digit is left; master numbers are reduced too (11 → 2).
    public static int ToDigit(int n)
    {
        while (n > 9) n = DigitSum(n);
        return n;
    }

    public static int DigitSum(int n)
    {
        var sum = 0;
        for (n = Math.Abs(n); n > 0; n /= 10) sum += n % 10;
        return sum;
    }
}
