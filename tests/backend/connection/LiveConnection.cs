using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

/// <summary>A real context, on the real clock, against the test backend over real sockets.</summary>
public abstract class LiveConnection : IDisposable
{
    protected LiveConnection() => Services = new TestServices().PointAt(Backend);

    protected TestBackend Backend { get; } = new();
    protected TestServices Services { get; }
    protected static TrelkContext Context => TrelkContext.GetInstance("live")!;
    protected static TrelkCommunicator Communicator => Context.Communicator!;

    public void Dispose()
    {
        using (Backend)
            Services.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts over with a new context, as a new run of the program would, and waits for its login.</summary>
    protected void Restart(TransportKind transport, Action? prepare = null)
    {
        Context.Dispose();
        Context.Config.UseOnly(transport);
        Context.Auth.UseDefaultBindings = false;
        prepare?.Invoke();

        Communicator.Start();
        AwaitLogin();
    }

    protected void AwaitLogin()
    {
        bool loggedIn = false;
        Context.Auth.LoginSucceeded += Note;
        Services.RunUntil(() => loggedIn);
        Context.Auth.LoginSucceeded -= Note;

        void Note() => loggedIn = Services.MainThread.IsCurrent;
    }

    /// <summary>Sends a request and waits for its callback, which must come on the main thread.</summary>
    protected (string Code, TrelkObject? Data) Call(string type, TrelkObject? data = null)
    {
        List<(string, TrelkObject?, bool OnMainThread)> calls = [];
        Context.CreateRequest(type, data).Request((code, answer) => calls.Add((code, answer, Services.MainThread.IsCurrent)));
        Services.RunUntil(() => calls.Count > 0);

        var (errorCode, result, onMainThread) = Assert.Single(calls);
        Assert.True(onMainThread);
        return (errorCode, result);
    }
}
