namespace Orrery.Atlas.Places;

/// <summary>Where typed words met a place's names, best first.</summary>
internal enum MatchKind
{
    /// <summary>The words are the place's whole main (or ASCII) name: "paris" for Paris.</summary>
    WholeMainName,

    /// <summary>The words start the main name: "new yo".</summary>
    StartOfMainName,

    /// <summary>The words are one of its alternate names, whole: "bombay", "den haag".</summary>
    WholeAltName,

    /// <summary>The words start a later word of the main name: "york" in New York City.</summary>
    LaterWordOfMainName,

    /// <summary>The words only start an alternate name: "warszawa" in Warszawa-Śródmieście.</summary>
    StartOfAltName,

    /// <summary>The words only start a later word of an alternate name; never offered.</summary>
    LaterWordOfAltName,
}
