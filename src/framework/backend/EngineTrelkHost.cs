using Microsoft.Extensions.Logging;
using Quibra.Social;

namespace Quibra.Trelk.Platform;

/// <summary>The engine as the backend client's host. It keeps what it hands out, for threads that outlive the engine.</summary>
internal sealed class EngineTrelkHost : ITrelkHost, IDisposable
{
    private readonly HttpMessageHandler mHttp = Web.Handler;
    private readonly Func<AdvertisingIdInfo> mAdvertisingId;
    private readonly CancellationTokenRegistration mQuit;

    public EngineTrelkHost(TrelkSettings settings, Func<AdvertisingIdInfo> advertisingId)
    {
        (Settings, mAdvertisingId) = (settings, advertisingId);
        Log.Written += OnLogWritten;

        // The token also fires when the engine is disposed without a quit, and the sockets must close then as well.
        mQuit = Application.QuitToken.Register(() => Quitting?.Invoke());
    }

    public event Action<ConsoleMessage>? ConsoleWritten;
    public event Action? Quitting;

    public TrelkSettings Settings { get; }
    public TimeProvider Clock { get; } = Time.Clock;
    public Random Random { get; } = Dice.Source;
    public SocialIdentity Social => FacebookProvider.Identity;

    public HttpMessageHandler CreateHttpHandler() => new BorrowedHandler(mHttp);

    public AdvertisingIdInfo GetAdvertisingIdInfo() => mAdvertisingId();

    public void WriteToConsole(LogLevel level, string message)
    {
        Action<string> write = level switch
        {
            < LogLevel.Warning => Log.Info,
            LogLevel.Warning => Log.Warning,
            _ => Log.Error,
        };
        write(message);
    }

    public void Dispose()
    {
        Log.Written -= OnLogWritten;
        mQuit.Dispose();
    }

    private void OnLogWritten(LogEntry line) => ConsoleWritten?.Invoke(new(line.Type.ToString(), line.Message, line.StackTrace));

    /// <summary>Lends out the handler that the whole process shares, so that disposing the loan leaves it working.</summary>
    private sealed class BorrowedHandler(HttpMessageHandler shared) : DelegatingHandler(shared)
    {
        protected override void Dispose(bool disposing) => base.Dispose(disposing: false);
    }
}
