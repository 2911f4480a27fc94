using System.Globalization;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Quibra.Engine.Log;

namespace Quibra.Desktop;

/// <summary>Writes the engine's whole log to the data folder, and its serious lines to the console as well.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FILE_NAME = "olvani.log";

    private const int LARGEST_FILE = 2 << 20;

    private readonly Task<Logger> mOpening;
    private readonly LogLevel mConsoleLevel;

    public LogFile(string folder, LogLevel consoleLevel)
    {
        mConsoleLevel = consoleLevel;

        // Opening the file takes a cold start over ten milliseconds, which a worker spends while the first frame is
        // made. Its line marks where a run begins; lines written in the meantime wait for it.
        mOpening = Task.Run(() =>
        {
            Logger file = Open(folder);
            file.Information("{Text}", "[LogFile] A run begins");
            return file;
        });
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    private Logger Writer => mOpening.Result;

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        try
        {
            Writer.Dispose();
        }
        catch (IOException)
        {
            // Lines that a full disk has no room for are no reason to end with a crash.
        }
    }

    // The runtime itself tells the console.
    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) =>
        Writer.Fatal("{Text}", crash.ExceptionObject.ToString());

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
        Writer.Write(fileLevel, "{Text}", text);
        if (level >= mConsoleLevel)
            Console.Error.WriteLine(text);
    }

    private static Logger Open(string folder) => new LoggerConfiguration().WriteTo.File(
        Path.Combine(folder, FILE_NAME),
        outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}",
        formatProvider: CultureInfo.InvariantCulture,
        fileSizeLimitBytes: LARGEST_FILE,
        rollOnFileSizeLimit: true,
        retainedFileCountLimit: 2).CreateLogger();
}
