namespace Orrery.Ephemeris.Calendar;

/// <summary>The five elements of the heavenly stems, each held for two consecutive years (yang, then yin).</summary>
public enum ChineseElement
{
    /// <summary>Stems 1 and 2, jiǎ and yǐ (years ending in 4 and 5).</summary>
    Wood,
    /// <summary>Stems 3 and 4, bǐng and dīng (years ending in 6 and 7).</summary>
    Fire,
    /// <summary>Stems 5 and 6, wù and jǐ (years ending in 8 and 9).</summary>
    Earth,
    /// <summary>Stems 7 and 8, gēng and xīn (years ending in 0 and 1).</summary>
    Metal,
    /// <summary>Stems 9 and 10, rén and guǐ (years ending in 2 and 3).</summary>
    Water,
}
