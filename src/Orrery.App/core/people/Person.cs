using Orrery.App.Core.Birth;

namespace Orrery.App.Core.People;

/// One saved person: the user ("Me") or someone the user cares about, named as the user typed it.
internal sealed record Person(string Id, string Name, BirthDetails Birth)
{
    /// The longest name a person may have, in characters.
    public const int NameLimit = 100;

    /// The longest place text a birth may carry, in characters.
    public const int PlaceLimit = 200;
}
