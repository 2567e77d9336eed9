namespace Orrery.Ephemeris.Calendar;

/// <summary>The twelve earthly branches as their animals, in cycle order (1984, 1996, 2008 … are Rat years).</summary>
public enum ChineseAnimal
{
    /// <summary>Branch 1, zǐ.</summary>
    Rat,
    /// <summary>Branch 2, chǒu.</summary>
    Ox,
    /// <summary>Branch 3, yín.</summary>
    Tiger,
    /// <summary>Branch 4, mǎo.</summary>
    Rabbit,
    /// <summary>Branch 5, chén.</summary>
    Dragon,
    /// <summary>Branch 6, sì.</summary>
    Snake,
    /// <summary>Branch 7, wǔ.</summary>
    Horse,
    /// <summary>Branch 8, wèi.</summary>
    Goat,
    /// <summary>Branch 9, shēn.</summary>
    Monkey,
    /// <summary>Branch 10, yǒu.</summary>
    Rooster,
    /// <summary>Branch 11, xū.</summary>
    Dog,
    /// <summary>Branch 12, hài.</summary>
    Pig,
}
