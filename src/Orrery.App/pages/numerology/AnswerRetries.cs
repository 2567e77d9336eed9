using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// One of the numerology page's operations: the date and name asked about, and the handler of its answer.
internal delegate void NameDateOperation<T>(int day, int month, int year, string name, Action<ServiceAnswer<T>> onAnswer)
    where T : class;

/// How to ask again for the answer each result text shows, so an answer found unreadable by its handler can show the
/// failure line with a Try again that sends its own request.
internal sealed class AnswerRetries
{
    private readonly Dictionary<Label, Action> _retries = [];

    public void Remember(Label? text, Action send)
    {
        if (text is not null) _retries[text] = send;
    }

    public void ShowFailure(Label? text)
    {
        if (text is not null && _retries.TryGetValue(text, out var retry)) FailureLine.Show(text, retry);
    }
}
