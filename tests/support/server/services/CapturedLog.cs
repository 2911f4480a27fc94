using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Quibra.Trelk.Logging;

namespace Quibra.Testing.Server;

/// <summary>Keeps every line of every category and level.</summary>
public sealed class CapturedLog : ILogService
{
    public ConcurrentQueue<Line> Lines { get; } = [];

    public string Text => string.Join('\n', Lines.Select(line => line.Text));

    public int Count(string fragment) => Lines.Count(line => line.Text.Contains(fragment, StringComparison.Ordinal));

    public ILogger GetLogger(string categoryName) => new Logger(Lines, categoryName);

    public sealed record Line(string Category, LogLevel Level, string Text);

    private sealed class Logger(ConcurrentQueue<Line> lines, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            lines.Enqueue(new Line(category, level, error is null ? format(state, error) : $"{format(state, error)}\n{error}"));
    }
}
