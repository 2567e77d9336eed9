using System.Globalization;
using Orrery.App.Core.Birth;

namespace Orrery.App.Core.People;

/// The user's saved people: at most one of them is Me, the others in the order they were first saved.
/// Immutable: every change gives a new list, which the user data then stores.
internal sealed class SavedPeople
{
    private readonly Person[] _all;

    public SavedPeople(IEnumerable<Person> people, string? meId)
    {
        _all = people.ToArray();
        MeId = meId is not null && Array.Exists(_all, p => p.Id == meId) ? meId : null;
    }

    /// No one saved.
    public static SavedPeople Empty { get; } = new([], null);

    /// Everyone, Me included, in saving order.
    public IReadOnlyList<Person> All => _all;

    /// The id of Me, or null while Me is not known.
    public string? MeId { get; }

    /// The user's own birth, or null while it has not been entered in full.
    public Person? Me => MeId is null ? null : Find(MeId);

    /// Everyone but Me, in saving order.
    public IEnumerable<Person> Others => _all.Where(p => p.Id != MeId);

    public int Count => _all.Length;

    public Person? Find(string id) => Array.Find(_all, p => p.Id == id);

    /// Me with this name and birth: the Me entry changed in place, or a new one when Me is not known.
    public SavedPeople WithMe(string name, BirthDetails birth)
    {
        if (Me is { } me) return With(me with { Name = name, Birth = birth });
        var person = new Person(NextId(), name, birth);
        return new SavedPeople(_all.Append(person), person.Id);
    }

    /// A new person (not Me) with this name and birth; <paramref name="added"/> is the saved entry.
    public SavedPeople WithNew(string name, BirthDetails birth, out Person added)
    {
        added = new Person(NextId(), name, birth);
        return new SavedPeople(_all.Append(added), MeId);
    }

    /// The person replaced by id (kept in its place), or added when no one has that id.
    public SavedPeople With(Person person)
    {
        var index = Array.FindIndex(_all, p => p.Id == person.Id);
        if (index < 0) return new SavedPeople(_all.Append(person), MeId);
        var copy = (Person[])_all.Clone();
        copy[index] = person;
        return new SavedPeople(copy, MeId);
    }

    /// Everyone but the person with this id; removing Me leaves Me unknown.
    public SavedPeople Without(string id) => new(_all.Where(p => p.Id != id), MeId == id ? null : MeId);

    // Ids are small numbers, unique within the list, so an edit finds its own entry again.
    private string NextId()
    {
        var highest = 0;
        foreach (var person in _all)
            if (int.TryParse(person.Id, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) highest = Math.Max(highest, number);
        return (highest + 1).ToString(CultureInfo.InvariantCulture);
    }
}
