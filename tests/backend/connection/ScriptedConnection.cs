using Microsoft.Extensions.Time.Testing;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

/// <summary>A real context on a manual clock, with the test in the server's place.</summary>
public abstract class ScriptedConnection : IDisposable
{
    protected const string CONTEXT_ID = "ctx";
    protected const string CLIENT_KEY = "the-client-key";

    protected ScriptedConnection()
    {
        var hosts = new TrelkModeSettings { GameHost = "game.test" };
        Services = new TestServices { Clock = new FakeTimeProvider(), Settings = new TrelkSettings { Live = hosts } };
        Context = TrelkContext.GetInstance(CONTEXT_ID)!;
        Context.Config.InitializeDefault(new TrelkProjectInfo("kelvora", CLIENT_KEY, TrelkProjectMode.Live));
        Communicator = Context.Communicator!;
        Communicator.ConnectionFailed += Failures.Add;
        Communicator.TransportFactory = kind =>
        {
            Transports.Add(new ScriptedTransport(kind, Context.Config, Packets));
            return Transports[^1];
        };
        Auth.UseDefaultBindings = false;
    }

    protected TestServices Services { get; }
    protected TrelkContext Context { get; }
    protected TrelkCommunicator Communicator { get; }
    protected EngineAuthSubsystem Auth => Context.Auth;

    /// <summary>The argument of each <c>ConnectionFailed</c> so far.</summary>
    protected List<bool> Failures { get; } = [];

    /// <summary>What has left, a batch as one packet.</summary>
    protected List<TrelkObject[]> Packets { get; } = [];

    protected List<string> SentTypes => [.. Packets.SelectMany(packet => packet).Select(message => message.SafeGetString("t"))];

    protected (string? Id, string? Key) StoredCredentials => (
        Services.Credentials.Get(TrelkPrefs.GetAuthUID(CONTEXT_ID)),
        Services.Credentials.Get(TrelkPrefs.GetAuthKey(CONTEXT_ID)));

    private protected List<ScriptedTransport> Transports { get; } = [];
    private protected ScriptedTransport Wire => Transports[^1];

    public void Dispose()
    {
        Services.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static TrelkObject Json(string text) => QuotedJson.Parse(text)!;

    protected static string BindDoneKey(string provider) => TrelkPrefs.GetAuthBindDone(CONTEXT_ID) + provider;

    protected TrelkObject LastSent(string type) =>
        Packets.SelectMany(packet => packet).Last(message => type.Equals(message["t"]));

    /// <summary>The data of the latest message of that type, without the debug id that all of them carry.</summary>
    protected string DataSent(string type) => new TrelkObject(((TrelkObject)LastSent(type)["data"]!)
        .Where(entry => entry.Key is not ("debugID" or "appInfo"))).ToJSONString().Replace('"', '\'');

    protected void StoreCredentials() => Services.Credentials.Set(
        (TrelkPrefs.GetAuthUID(CONTEXT_ID), "old-id"), (TrelkPrefs.GetAuthKey(CONTEXT_ID), "old-key"));

    protected void Connect()
    {
        Communicator.Start();
        Wire.Open();
    }

    protected void LogIn()
    {
        StoreCredentials();
        Connect();
        Answer("user.login", data: "{'id':7,'connectionID':41}");
        Packets.Clear();
    }

    /// <summary>Answers the latest request of that type.</summary>
    protected void Answer(string type, string code = "ok", string? data = null) => Push(type, code, data, LastSent(type)["id"]);

    protected void Push(string type, string code = "ok", string? data = null, object? id = null) =>
        Wire.Receive(new() { ["t"] = type, ["id"] = id, ["errorCode"] = code, ["data"] = QuotedJson.Parse(data) });

    /// <summary>Sends a request, and returns the list that gets each code it is called back with.</summary>
    protected List<string> Ask(string type, string? data = null)
    {
        List<string> codes = [];
        Context.CreateRequest(type, QuotedJson.Parse(data)).Request((code, _) => codes.Add(code));
        return codes;
    }
}
