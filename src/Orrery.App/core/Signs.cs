using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// The catalogue of the twelve signs, Aries first. The first catalogue to be created stays in use.
internal sealed class Signs : Component
{
    // Index of the first sign of each month, and the last day (inclusive) that still belongs to it.
    private static readonly (int FirstSign, int LastDay)[] MonthBoundaries =
    [
        (9, 19), (10, 18), (11, 20), (0, 20), (1, 20), (2, 20),
        (3, 22), (4, 22), (5, 23), (6, 23), (7, 21), (8, 21),
    ];

    private static Signs? _instance;

    public SignBase[] signs = [];

    public static Signs? Instance
    {
        get => _instance;
        private set => _instance ??= value;
    }

    public static SignBase[] SignsArray => Instance?.signs ?? [];

    protected override void OnCreated() => Instance = this;

    /// The sign of a birthday by fixed boundaries; the day is not checked against the month's length.
    public static SignBase? GetSign(int month, int day)
    {
        if (month < 1 || month > 12) return null;
        var (first, lastDay) = MonthBoundaries[month - 1];
        var index = day <= lastDay ? first : (first + 1) % 12;
        return index < SignsArray.Length ? SignsArray[index] : null;
    }

    /// The first sign whose name matches exactly (case-sensitive).
    public static SignBase? GetSign(string? name) =>
        Array.Find(SignsArray, s => string.Equals(s.signName, name, StringComparison.Ordinal));

    /// Lets a fresh catalogue register, for a new main scene in tests.
    internal static void ResetInstance() => _instance = null;
}
