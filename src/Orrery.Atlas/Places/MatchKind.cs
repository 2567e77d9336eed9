namespace Orrery.Atlas.Places;

/// <summary>Where typed words met a place's names.</summary>
internal enum MatchKind
{
    /// <summary>The words are the place's whole main (or ASCII) name: "paris" for Paris.</summary>
    WholeMainName,

    /// <summary>The words start one of its names, or are a whole alternate name: "new yo", "bombay".</summary>
    StartOfName,

    /// <summary>The words start a later word of a name: "york" in New York City.</summary>
    LaterWord,
}
