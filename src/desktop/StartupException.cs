namespace Quibra.Desktop;

/// <summary>A reason not to start that the user can mend, told in one line.</summary>
public sealed class StartupException(string message) : Exception(message);
