using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quibra.Testing.Server;

/// <summary>Kestrel on a free loopback port, over TLS with the <see cref="TestCertificate"/>, and with WebSockets.</summary>
public sealed class LoopbackWebServer : IDisposable
{
    private readonly WebApplication mApp;

    public LoopbackWebServer(RequestDelegate handle)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // A loaded machine must not look like a slow client.
            kestrel.Limits.MinRequestBodyDataRate = kestrel.Limits.MinResponseDataRate = null;
            kestrel.Listen(IPAddress.Loopback, 0, listen =>
                listen.UseHttps(TestCertificate.Server, https => https.HandshakeTimeout = TimeSpan.FromMinutes(2)));
        });

        mApp = builder.Build();
        mApp.UseWebSockets();
        mApp.Run(handle);

        // Off this thread, because it may be a main thread that nobody pumps meanwhile.
        Task.Run(() => mApp.StartAsync()).GetAwaiter().GetResult();
        Url = mApp.Urls.Single() + "/";
    }

    /// <summary>The root, with its closing slash.</summary>
    public string Url { get; }

    /// <summary>Answers as the mode says, and tells whether the request is still to be served.</summary>
    public static async Task<bool> Admits(ListenerMode mode, HttpContext context)
    {
        if (mode == ListenerMode.Stall)
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        else if (mode == ListenerMode.Refuse)
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        return mode == ListenerMode.Accept;
    }

    /// <summary>Cuts the open connections instead of waiting for them.</summary>
    public void Dispose() => Task.Run(async () =>
    {
        await mApp.StopAsync(new CancellationToken(canceled: true));
        await mApp.DisposeAsync();
    }).GetAwaiter().GetResult();

    /// <summary>The default lifetime would take Ctrl+C away from the test runner.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
