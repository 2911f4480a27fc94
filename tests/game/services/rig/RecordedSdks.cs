/*
 * Keeps one running list of text lines for the calls made to the outside SDKs and the game events
 * sent, so a test can check order across services. Watch wraps the SDKs in Spy proxies that write
 * to this shared list and pass the calls on, while SendEvent adds its own lines. Peek filters the
 * list by prefix, and Take also empties it.
 */
using Quibra.analytics.gameevents;

namespace Quibra.game.Tests.Services;

/// <summary>Everything that the game told the outside services, in order.</summary>
internal sealed class RecordedSdks : IGameEventsAnalytics
{
    private readonly List<string> mCalls = [];

    public OutsideServices Watch(OutsideServices services) => services with
    {
        Mediation = Watch("mediation", services.Mediation),
        ProductAnalytics = Watch("product", services.ProductAnalytics),
        Metrics = Watch("metrics", services.Metrics),
        Attribution = Watch("attribution", services.Attribution),
        AppAnalytics = Watch("app", services.AppAnalytics),
        Social = Watch("social", services.Social),
        Push = Watch("push", services.Push),
    };

    public T Watch<T>(string name, T? sdk) where T : class => Spy.On(name, mCalls, sdk);

    public void SendEvent(
        GameEventsNames eventName,
        IReadOnlyDictionary<string, object?> parameters,
        IReadOnlyDictionary<string, object?> additionalParameters)
    {
        string additional = additionalParameters.Count > 0 ? Spy.Describe(additionalParameters) : "";
        // The additional parameters follow without a space, as in "event.X
        // {level=3}{mode='hard'}"; when there are none, no second pair of braces appears.
        mCalls.Add($"event.{eventName} {Spy.Describe(parameters)}{additional}");
    }

    /// <summary>The calls that begin with one of the prefixes, or all of them; the record then starts afresh.</summary>
    public List<string> Take(params string[] prefixes)
    {
        List<string> calls = Peek(prefixes);
        // Calls that matched no prefix are dropped too; the returned list is a separate one from
        // FindAll, so it keeps its items.
        mCalls.Clear();
        return calls;
    }

    public List<string> Peek(params string[] prefixes) =>
        mCalls.FindAll(call => prefixes.Length == 0 || prefixes.Any(prefix => call.StartsWith(prefix, StringComparison.Ordinal)));
}
