using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>The world around the backend client: settings, time, chance, network, console and outside identities.</summary>
public interface ITrelkHost
{
    /// <summary>Raised for every line of the application's console, on the thread that wrote it.</summary>
    event Action<ConsoleMessage>? ConsoleWritten;

    /// <summary>Raised on the main thread when the application quits.</summary>
    event Action? Quitting;

    TrelkSettings Settings { get; }

    TimeProvider Clock { get; }

    /// <summary>For the main thread only.</summary>
    Random Random { get; }

    /// <summary>The player's social-network login at this moment; reading it starts nothing.</summary>
    SocialIdentity Social { get; }

    /// <summary>A handler for HTTP and WebSocket traffic, which the caller disposes.</summary>
    HttpMessageHandler CreateHttpHandler();

    /// <summary>Asks the platform for its advertising id; may block and may throw.</summary>
    AdvertisingIdInfo GetAdvertisingIdInfo();

    void WriteToConsole(LogLevel level, string message);
}
