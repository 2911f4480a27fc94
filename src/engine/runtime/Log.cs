namespace Quibra.Engine;

/// <summary>The engine's console. Any thread may write, also before the engine runs; the host decides where lines go.</summary>
public static class Log
{
    /// <summary>Raised for every line, on the thread that wrote it. A listener must not throw.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogType.Log, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogType.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogType.Error, message));

    public static void Exception(Exception failure) =>
        Written?.Invoke(new LogEntry(LogType.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString()));
}
