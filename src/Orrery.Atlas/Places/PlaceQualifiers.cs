namespace Orrery.Atlas.Places;

/// <summary>What the words typed after a place's name may narrow by: the folded words of its region
/// and country, each matched by its start, and its country and region codes ("fr", "tx", "nsw"),
/// matched only whole.</summary>
/// <remarks>One letter is too little to narrow by: "paris t" is not yet Paris, Texas, and a code
/// half typed is no code.</remarks>
internal sealed class PlaceQualifiers(string[] words, string[] codes)
{
    private const int MinPrefixLength = 2;

    public bool IsNarrowedBy(string typedWord)
    {
        foreach (var code in codes)
        {
            if (code == typedWord)
                return true;
        }
        foreach (var word in words)
        {
            if (typedWord.Length >= MinPrefixLength ? word.StartsWith(typedWord, StringComparison.Ordinal) : word == typedWord)
                return true;
        }
        return false;
    }
}
