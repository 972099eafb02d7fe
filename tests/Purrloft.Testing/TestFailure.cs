namespace Purrloft.Testing;

/// <summary>The game did not do what the script that plays it needs.</summary>
/// <param name="cause">The fault that the game threw, whose stack says where, or null.</param>
public sealed class TestFailure(string message, Exception? cause = null) : Exception(message, cause);
