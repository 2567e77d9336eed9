namespace Orrery.App.Core;

/// The catalogue of the twelve signs, Aries first: the main scene makes it from the shipped sign data and its
/// pictures, and the scene's collaborators carry it.
internal sealed class Signs(SignBase[] all)
{
    // Index of the first sign of each month, and the last day (inclusive) that still belongs to it.
    private static readonly (int FirstSign, int LastDay)[] MonthBoundaries =
    [
        (9, 19), (10, 18), (11, 20), (0, 20), (1, 20), (2, 20),
        (3, 22), (4, 22), (5, 23), (6, 23), (7, 21), (8, 21),
    ];

    /// No signs: a scene that shows none.
    public static Signs None { get; } = new([]);

    public IReadOnlyList<SignBase> All { get; } = all;

    /// The sign of a birthday by fixed boundaries; the day is not checked against the month's length.
    public SignBase? GetSign(int month, int day)
    {
        if (month < 1 || month > 12) return null;
        var (first, lastDay) = MonthBoundaries[month - 1];
        var index = day <= lastDay ? first : (first + 1) % 12;
        return index < All.Count ? All[index] : null;
    }

    /// The first sign whose name matches exactly (case-sensitive).
    public SignBase? GetSign(string? name) => All.FirstOrDefault(s => string.Equals(s.signName, name, StringComparison.Ordinal));
}
