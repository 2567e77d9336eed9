namespace Orrery.Engine.Loop;

/// <summary>Something a step routine can wait for (an HTTP request, a scene load): the routine resumes on the
/// first frame on which <see cref="IsDone"/> is true.</summary>
public interface IWaitable
{
    /// <summary>True once the work has finished, successfully or not.</summary>
    bool IsDone { get; }
}
