namespace Quibra.Testing;

/// <summary>Picks lines out of a host's log.</summary>
public static class LogReading
{
    public static List<string> LinesWith(this HeadlessHost host, string text) =>
        [.. host.Lines.Select(line => line.Message).Where(line => line.Contains(text, StringComparison.Ordinal))];

    /// <summary>The lines at error level.</summary>
    public static List<string> Complaints(this HeadlessHost host) =>
        [.. host.Lines.Where(line => line.Type == LogType.Error).Select(line => line.Message)];
}
