using System.Diagnostics.CodeAnalysis;

namespace Orrery.App.Service;

/// A service's answer read into its record, or the failure that stands in its place; exactly one is set.
internal readonly record struct ServiceAnswer<T> where T : class
{
    private ServiceAnswer(T? value, ServiceFailure? failure) => (Value, Failure) = (value, failure);

    public T? Value { get; }

    public ServiceFailure? Failure { get; }

    [MemberNotNullWhen(true, nameof(Failure))]
    [MemberNotNullWhen(false, nameof(Value))]
    public bool Failed => Failure is not null;

    public static ServiceAnswer<T> Of(T value) => new(value, null);

    public static ServiceAnswer<T> Fail(ServiceFailure failure) => new(null, failure);
}
