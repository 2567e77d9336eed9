namespace Orrery.App.Pages.Numerology;

/// The sex choice of the numerology page; it changes only how the two buttons look.
internal enum Sex
{
    MALE = 0,
    FEMALE = 1,
}
