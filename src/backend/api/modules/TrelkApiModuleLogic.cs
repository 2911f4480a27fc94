/*
 * Sends requests about logic trees and turns three kinds of pushed message into events. A request
 * answers its own caller through the callback, whereas progress and node exits reach every
 * subscriber through OnMessageReceived. Code that has to follow a tree needs the events, since the
 * callbacks of IncVar, Fail and Confirm bring no tree state.
 */
namespace Quibra.Trelk.Api;

/// <summary>Reads and advances the player's logic trees, and reports their changes.</summary>
public sealed class TrelkApiModuleLogic : TrelkApiModule
{
    public delegate void GetCallback(string errorCode, List<UserLogicTree> o_logic);
    public delegate void IncVarCallback(string name, string errorCode);
    public delegate void FailCallback(string errorCode);
    public delegate void ConfirmCallback(string errorCode);
    /// <summary>
    /// An entry of o_results can be null, so a handler has to check each one.
    /// </summary>
    public delegate void ExitNodeHandler(int id, int treeID, string name, List<TrelkObject?> o_results);
    public delegate void ProgressHandler(int id, string name, int treeID, int oldValue, int value, int maxValue);
    public delegate void ExitReadyHandler(int id, int treeID);

    public TrelkApiModuleLogic(AbstractTrelkApiService service) : base(service) => SubscribeOnMessageReceived(OnMessageReceived);

    public event ExitNodeHandler? ExitNode;
    public event ProgressHandler? Progress;
    public event ExitReadyHandler? ExitReady;

    public bool Get(bool noDump, GetCallback? callback) =>
        Send(TrelkMessageTypes.LOGIC_GET, new() { ["noDump"] = noDump },
            (code, reply) => callback?.Invoke(code, reply.Records("logic", item => new UserLogicTree(item))));

    /// <summary>Unlike every other callback of the API, this one takes the error code last.</summary>
    public bool IncVar(string? name, int treeID, int amount, IncVarCallback? callback) =>
        Send(TrelkMessageTypes.LOGIC_INC_VAR,
            new TrelkObject { ["name"] = name }.Optional("treeID", treeID).Optional("amount", amount),
            (code, reply) => callback?.Invoke(reply.Text("name"), code));

    /// <summary>
    /// treeID is set directly, so a 0 is sent as it is; IncVar passes its treeID through Optional
    /// instead.
    /// </summary>
    public bool Fail(int treeID, FailCallback? callback) =>
        Send("logic.fail", new() { ["treeID"] = treeID }, (code, _) => callback?.Invoke(code));

    public bool Confirm(int treeID, ConfirmCallback? callback) =>
        Send("logic.confirm", new() { ["treeID"] = treeID }, (code, _) => callback?.Invoke(code));

    /// <summary>
    /// The events have no parameter for the error code, so it goes no further than this method. A
    /// message of any other type matches no case and is ignored.
    /// </summary>
    private void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        switch (messageType)
        {
            case "logic.exitNode":
                ExitNode?.Invoke(data.Int("id"), data.Int("treeID"), data.Text("name"), data.Objects("results"));
                break;
            case "logic.progress":
                // The name comes before treeID here but after it in ExitNode. The numbers are all
                // ints, so the compiler would not notice two of them swapped: oldValue 3, value 5
                // and maxValue 10 must arrive in that order.
                Progress?.Invoke(data.Int("id"), data.Text("name"), data.Int("treeID"),
                    data.Int("oldValue"), data.Int("value"), data.Int("maxValue"));
                break;
            case "logic.exitReady":
                ExitReady?.Invoke(data.Int("id"), data.Int("treeID"));
                break;
        }
    }
}
