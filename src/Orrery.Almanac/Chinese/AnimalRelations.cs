using Orrery.Ephemeris.Calendar;

namespace Orrery.Almanac.Chinese;

/// How two animals of the cycle stand to each other, by the classical pairings: the three trines
/// of allies (four places apart), the six secret friends, the six clashes (opposite), the six
/// harms; everything else is neutral.
internal static class AnimalRelations
{
    // Each animal's own element, fixed by its earthly branch.
    private static readonly ChineseElement[] NativeElements =
    [
        ChineseElement.Water, ChineseElement.Earth, ChineseElement.Wood, ChineseElement.Wood,
        ChineseElement.Earth, ChineseElement.Fire, ChineseElement.Fire, ChineseElement.Earth,
        ChineseElement.Metal, ChineseElement.Metal, ChineseElement.Earth, ChineseElement.Water,
    ];

    public static AnimalRelation Between(ChineseAnimal own, ChineseAnimal other)
    {
        int a = (int)own, b = (int)other, apart = (b - a + 12) % 12;
        if (apart == 0) return AnimalRelation.Same;
        if (apart is 4 or 8) return AnimalRelation.Ally;
        if ((a + b) % 12 == 1) return AnimalRelation.SecretFriend;   // Rat–Ox, Tiger–Pig, Rabbit–Dog …
        if (apart == 6) return AnimalRelation.Clash;
        if ((a + b) % 12 == 7) return AnimalRelation.Harm;           // Rat–Goat, Ox–Horse, Tiger–Snake …
        return AnimalRelation.Neutral;
    }

    /// The two trine allies and the secret friend.
    public static IEnumerable<ChineseAnimal> Best(ChineseAnimal own) =>
        Others(own, r => r is AnimalRelation.Ally or AnimalRelation.SecretFriend);

    /// The clash and the harm.
    public static IEnumerable<ChineseAnimal> Worst(ChineseAnimal own) =>
        Others(own, r => r is AnimalRelation.Clash or AnimalRelation.Harm)
            .OrderBy(a => Between(own, a) == AnimalRelation.Clash ? 0 : 1);

    public static ChineseElement NativeElement(ChineseAnimal animal) => NativeElements[(int)animal];

    /// The five-element cycles: Wood feeds Fire feeds Earth feeds Metal feeds Water feeds Wood;
    /// Wood checks Earth, Earth checks Water, Water checks Fire, Fire checks Metal, Metal checks Wood.
    public static ElementRelation OfYear(ChineseElement own, ChineseElement year)
    {
        int o = (int)own, y = (int)year;
        if (o == y) return ElementRelation.Same;
        if ((y + 1) % 5 == o) return ElementRelation.YearFeedsYou;
        if ((o + 1) % 5 == y) return ElementRelation.YouFeedYear;
        if ((y + 2) % 5 == o) return ElementRelation.YearChecksYou;
        return ElementRelation.YouCheckYear;
    }

    private static IEnumerable<ChineseAnimal> Others(ChineseAnimal own, Func<AnimalRelation, bool> keep) =>
        Enum.GetValues<ChineseAnimal>().Where(a => keep(Between(own, a)));
}
