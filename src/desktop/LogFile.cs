using System.Globalization;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Log = Quibra.Engine.Log;

namespace Quibra.Desktop;

/// <summary>Writes the engine's whole log to the data folder, and its serious lines to the console as well.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FILE_NAME = "olvani.log";

    private const int LARGEST_FILE = 2 << 20;

    private readonly Serilog.Core.Logger mFile;
    private readonly LogLevel mConsoleLevel;

    public LogFile(string folder, LogLevel consoleLevel)
    {
        mConsoleLevel = consoleLevel;
        mFile = new LoggerConfiguration().WriteTo.File(
            Path.Combine(folder, FILE_NAME),
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}",
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: LARGEST_FILE,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2).CreateLogger();
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        try
        {
            mFile.Dispose();
        }
        catch (IOException)
        {
            // Lines that a full disk has no room for are no reason to end with a crash.
        }
    }

    // The runtime itself tells the console.
    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) =>
        mFile.Fatal("{Text}", crash.ExceptionObject.ToString());

    private void Write(LogEntry line)
    {
        (LogLevel level, LogEventLevel fileLevel) = line.Type switch
        {
            LogType.Log => (LogLevel.Information, LogEventLevel.Information),
            LogType.Warning => (LogLevel.Warning, LogEventLevel.Warning),
            LogType.Error => (LogLevel.Error, LogEventLevel.Error),
            _ => (LogLevel.Critical, LogEventLevel.Fatal),
        };

        string text = line.StackTrace.Length > 0 ? line.StackTrace : line.Message;
        mFile.Write(fileLevel, "{Text}", text);
        if (level >= mConsoleLevel)
            Console.Error.WriteLine(text);
    }
}
