namespace Quibra.Trelk;

/// <summary>One line of the application's console.</summary>
/// <param name="Type">"Error", "Assert", "Warning", "Log" or "Exception".</param>
public readonly record struct ConsoleMessage(string Type, string Message, string StackTrace);
