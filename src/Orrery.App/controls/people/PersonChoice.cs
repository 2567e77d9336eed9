namespace Orrery.App.Controls.People;

/// One entry of a form's person chooser: Me, a saved person (by id), or someone new.
internal sealed record PersonChoice(string Label, string? PersonId, bool IsMe)
{
    public const string MeLabel = "Me";
    public const string SomeoneNewLabel = "Someone new";

    public static PersonChoice Me { get; } = new(MeLabel, null, true);
    public static PersonChoice SomeoneNew { get; } = new(SomeoneNewLabel, null, false);

    public bool IsSomeoneNew => !IsMe && PersonId is null;
}

/// Which people a form's chooser offers, and whom it opens on.
internal enum PeopleChoiceMode
{
    /// Me first and opened on Me, then the others, then someone new (the user's own forms).
    MeFirst,
    /// The saved people, Me last, opened on someone new (the love report's partner).
    Others,
}
