namespace Orrery.Engine.Testing;

/// <summary>A test-host step could not be carried out (missing node, covered node, condition never met).</summary>
public sealed class TestHostException(string message) : Exception(message);
