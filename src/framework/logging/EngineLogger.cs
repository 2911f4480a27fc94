/*
 * Turns log entries into rich-text lines and hands them to the engine's console. Log picks the
 * console method by severity and has FormatMessage build the line, stamped with UTC time from the
 * injected clock. It keeps no state besides its two constructor arguments.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Quibra.Logging.Platform;

/// <summary>Writes one category's lines to the engine's console, from any thread.</summary>
public sealed class EngineLogger(string? categoryName, TimeProvider clock) : ILogger
{
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // LogLevel.None matches no case and so writes nothing, in step with IsEnabled.
        switch (logLevel)
        {
            case LogLevel.Trace or LogLevel.Debug or LogLevel.Information:
                Engine.Log.Info(FormatMessage(state, exception, formatter));
                break;
            case LogLevel.Warning or LogLevel.Critical:
                Engine.Log.Warning(FormatMessage(state, exception, formatter));
                break;
            // Must stand before the plain Error case, which then sees only entries without an
            // exception and can pass null to the formatter.
            case LogLevel.Error when exception is not null:
                Engine.Log.Exception(exception);
                break;
            case LogLevel.Error:
                Engine.Log.Error(FormatMessage(state, null, formatter));
                break;
        }
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    private string FormatMessage<TState>(TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // A custom format takes its separators from the culture, so the invariant one keeps the
        // stamp alike on every device.
        string time = clock.GetUtcNow().ToString("dd.MM.yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        string message = formatter(state, exception);
        return string.IsNullOrEmpty(categoryName)
            ? $"<i>{time} UTC</i> {message}"
            : $"<i>{time} UTC</i> [{categoryName}] {message}";
    }
}
