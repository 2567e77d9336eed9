/*
 * Guards the endpoints it is attached to by the key in the query string: the request reaches next
 * only after passing both checks, and otherwise gets a 403 answer without its handler running.
 */
using Orrery.Atlas.Answers;
using Orrery.Atlas.Handlers;

namespace Orrery.Atlas.Access;

/// <summary>Runs before every service handler: no key, or not the key, and the request is denied.</summary>
internal sealed class KeyFilter(ApiKey key) : IEndpointFilter
{
    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var query = context.HttpContext.Request.Query;
        // A key given twice fails here, as does an empty one.
        if (!QueryValues.TryGetSingle(query, "key", out var candidate) || candidate.Length == 0)
            return Denied("The request needs one key.");
        if (!key.Accepts(candidate))
            return Denied("The key is not valid for this service.");
        return next(context);
    }

    private static ValueTask<object?> Denied(string message) =>
        ValueTask.FromResult<object?>(Answer.Error(StatusCodes.Status403Forbidden, AnswerStatus.RequestDenied, message));
}
