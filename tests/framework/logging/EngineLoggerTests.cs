/*
 * Checks how log levels and exceptions reach the engine's console, and how long the shared factory
 * lives. The first factory created becomes the static instance and is cleared on quit, while its
 * loggers go on working.
 */
using Microsoft.Extensions.Logging;
using Quibra.Logging.Platform;

namespace Quibra.Framework.Tests;

public class EngineLoggerTests
{
    [Fact]
    public void Levels_map_to_the_console_and_the_factory_ends_with_the_program() => Fresh.Host(host =>
    {
        const string STAMP = "<i>02.03.2026 12:00:00 UTC</i>";
        host.FailsOnException = false;
        var factory = new EngineLoggerFactory();
        using var second = new EngineLoggerFactory();
        ILogger logger = factory.CreateLogger("Net");
        // The values include None, which writes nothing: seven levels give six lines. Critical
        // comes out as a warning.
        foreach (LogLevel level in Enum.GetValues<LogLevel>())
            logger.Log(level, "{Level}", level);
        // With an exception the console gets the exception itself, and the message is left out.
        logger.LogError(new IOException("gone"), "not written");
        factory.CreateLogger("").LogDebug("bare");

        Assert.Equal(
        [
            (LogType.Log, $"{STAMP} [Net] Trace"),
            (LogType.Log, $"{STAMP} [Net] Debug"),
            (LogType.Log, $"{STAMP} [Net] Information"),
            (LogType.Warning, $"{STAMP} [Net] Warning"),
            (LogType.Error, $"{STAMP} [Net] Error"),
            (LogType.Warning, $"{STAMP} [Net] Critical"),
            (LogType.Exception, "IOException: gone"),
            (LogType.Log, $"{STAMP} bare"),
        ], host.Lines.Select(line => (line.Type, line.Message)));

        Assert.Same(factory, EngineLoggerFactory.Instance);
        host.Runtime.Quit();
        Assert.Null(EngineLoggerFactory.Instance);

        host.Runtime.Dispose();
        // Logging must still work after the runtime is disposed.
        logger.LogInformation("from a network thread that outlives the engine");
        Assert.True(host.Logged("outlives"));
    });
}
