namespace Orrery.Ephemeris.Calendar;

/// <summary>The five elements of the heavenly stems, each held for two consecutive years (yang, then yin).</summary>
public enum ChineseElement { Wood, Fire, Earth, Metal, Water }
