namespace Orrery.App.Controls;

/// What a wheel's choice is for.
internal enum WheelMode
{
    /// The user's own sign: stored, reported and handed to the personal horoscope page.
    FirstTime,
    /// A sign for one page: handed to the page's listeners on confirm only.
    Picker,
    /// A sign that a page reads as it changes: every selection is announced at once, even of the sign already
    /// selected; nothing is stored, reported or sounded, and Escape stays the back button's.
    Announcing,
}
