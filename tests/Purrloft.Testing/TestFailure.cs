namespace Purrloft.Testing;

/// <summary>The game did not do what the script that plays it needs.</summary>
public sealed class TestFailure(string message) : Exception(message);
