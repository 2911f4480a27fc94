/*
 * Gives each API test its own services, context, scripted server and spy.
 */
using Microsoft.Extensions.Time.Testing;
using Quibra.Testing.Server;
using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tests.Api;

/// <summary>The game's default context, logged in over a scripted connection, on a manual clock.</summary>
public abstract class ApiFixture : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so the test services and their manual clock
    /// exist before TrelkApi.Context is first read.
    /// </summary>
    private protected ApiFixture() => Server = new ScriptedServer(Services, Context = TrelkApi.Context);

    private protected TestServices Services { get; } = new() { Clock = new FakeTimeProvider() };
    private protected TrelkApiContext Context { get; }
    private protected ScriptedServer Server { get; }
    private protected Spy Spy { get; } = new();
    private protected TrelkCommunicator Communicator =>
        Context.Communicator ?? throw new ObjectDisposedException(nameof(Context));

    public void Dispose()
    {
        // The context goes first, while the services are still there.
        Context.Dispose();
        Services.Dispose();
    }
}
