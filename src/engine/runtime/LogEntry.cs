namespace Quibra.Engine;

/// <summary>How serious a log line is. The names are sent with uploaded logs.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; only exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogType Type, string Message, string StackTrace = "");
