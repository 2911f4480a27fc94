/*
 * Holds a local copy of the server's logic state and keeps it current. RequestLogicGet asks for
 * the state, OnState loads or merges the answer and raises LogicUpdated, and exit or variable
 * messages lead to another request. After the first state a timer posts Tick to the main thread
 * every second, which counts timeleft down and asks again when a node reaches zero. Without a
 * logic table, as after Dispose, states are ignored, Refresh sends nothing and no timer starts.
 */
using System.Collections;

namespace Quibra.Trelk.Api;

/// <summary>Keeps the node that the player stands in for each logic tree, and counts their timers down.</summary>
public sealed class LogicManager(
    TrelkCommunicator communicator,
    AbstractTrelkApiService.RequestFactoryMethod requestFactory,
    ITrelkTable<TrelkTableLogicItem>? logicTable)
    : AbstractTrelkApiModuleManagerWithTable(communicator, requestFactory, logicTable)
{
    /// <summary>
    /// Handlers get the live map, not a snapshot, so a later state changes what they hold.
    /// </summary>
    public delegate void LogicUpdatedHandler(IReadOnlyDictionary<int, LogicNode> nodes);
    /// <summary>
    /// The node is null when its id is not held, and results is null when the message carries no
    /// list.
    /// </summary>
    public delegate void ExitNodeHandler(LogicNode? node, IList? results);
    public delegate void NodeProgressHandler(LogicNode node, TrelkLogicNodeVar variable, int oldValue);

    /// <summary>The least time between requests for the state that are not forced.</summary>
    public static readonly TimeSpan UpdateMinTimeout = TimeSpan.FromSeconds(30);

    private readonly OrderedDictionary<int, LogicNode> mNodes = [];
    /// <summary>
    /// Rebuilt with each accepted state. When several nodes share a tag, the last one reported has
    /// it.
    /// </summary>
    private readonly Dictionary<string, LogicNode> _taggedNodes = [];
    private readonly TrelkObject _logicGetRequestParameters = new() { ["noDump"] = false };
    private readonly long _refTime = TrelkServices.Clock.GetTimestamp();
    private ITrelkTable<TrelkTableLogicItem>? _logicTable = logicTable;
    private TimeSpan _updateRequestedTime;
    private ITimer? _secondsTimer;
    /// <summary>
    /// Set once a state has shown a countdown at zero, and cleared by the next state that shows
    /// none.
    /// </summary>
    private bool mRetriedExpired;
    private bool mRefreshOnNextTick;

    public event LogicUpdatedHandler? LogicUpdated;
    public event ExitNodeHandler? ExitNode;
    public event NodeProgressHandler? NodeProgress;

    /// <summary>The nodes by id; the same map throughout the manager's life.</summary>
    public IReadOnlyDictionary<int, LogicNode> Nodes => mNodes;

    public LogicNode? GetNodeById(int id) => mNodes.GetValueOrDefault(id);

    public LogicNode? GetNodeByTreeId(int id) => mNodes.Values.FirstOrDefault(node => node.tree?.id == id);

    public LogicNode? GetNodeByName(string name) => mNodes.Values.FirstOrDefault(node => node.name == name);

    public LogicNode? GetNodeByTreeStringID(string stringID) =>
        mNodes.Values.FirstOrDefault(node => node.tree?.stringID == stringID);

    public LogicNode? GetNodeByTag(string tag) => _taggedNodes.GetValueOrDefault(tag);

    /// <summary>Asks for the state; unless forced, not while a recent request is still unanswered.</summary>
    public void RequestLogicGet(bool force)
    {
        if (_logicTable is not null)
        {
            var now = TrelkServices.Clock.GetElapsedTime(_refTime);
            // Forced requests are timed too and hold back unforced ones. While a request made at
            // 40 seconds is unanswered, one at 55 is dropped and one at 70 is sent.
            if (!force && now - _updateRequestedTime < UpdateMinTimeout)
                return;

            _updateRequestedTime = now;
        }

        _requestFactory(TrelkMessageTypes.LOGIC_GET, _logicGetRequestParameters)?.Request();
    }

    /// <summary>
    /// A null node, or one without a tree, passes 0 as the tree id.
    /// </summary>
    public void IncVar(LogicNode? node, string name) => IncVar(name, node?.tree?.id ?? 0);

    public void IncVar(string name, int tree_id)
    {
        var data = new TrelkObject { ["name"] = name }.Optional("treeID", tree_id);
        _requestFactory(TrelkMessageTypes.LOGIC_INC_VAR, data)?.Request();
        _updateRequestedTime = TimeSpan.Zero;
    }

    public override void Dispose()
    {
        _secondsTimer?.Dispose();
        _secondsTimer = null;
        base.Dispose();
        _logicTable = null;
        // A Tick that is already posted may still run after this. With no nodes and the flag
        // cleared it finds nothing to do.
        mNodes.Clear();
        _taggedNodes.Clear();
        mRefreshOnNextTick = false;
    }

    protected override void OnTrelkMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        // Other message types are ignored. The answer to LOGIC_INC_VAR is not read for the new
        // value; it only prompts a request for the whole state.
        MessageHandler? handler = messageType switch
        {
            TrelkMessageTypes.LOGIC_GET => OnState,
            "logic.exitNode" => OnExitNode,
            "logic.progress" => OnProgress,
            TrelkMessageTypes.LOGIC_INC_VAR => (_, _) => Refresh(),
            _ => null,
        };
        if (handler is not null)
            ProcessMessage(messageType, errorCode, data, handler);
    }

    private void OnState(string errorCode, TrelkObject? data)
    {
        _updateRequestedTime = TimeSpan.Zero;
        if (errorCode != TrelkErrorCodes.OK || data is null || _logicTable is not { } table)
            return;

        // Entries without a "node" object are dropped. A "logic" that is no list counts as empty,
        // and merging an empty state removes every held node.
        var reported = (data["logic"] as IList ?? Array.Empty<object>()).OfType<TrelkObject>()
            .Select(tree => tree.Object("node")).OfType<TrelkObject>()
            .Select(node => new LogicNode(node, table)).ToList();

        if (mNodes.Count == 0)
        {
            LoadFirst(reported);
        }
        else
        {
            Merge(reported);
            if (reported.Exists(node => node is { id: > 0, timeleft: 0 }))
            {
                // Listeners are not told of this interim state, though its nodes are already
                // merged. The timer that a delayed retry relies on is running by now, since a
                // merge needs nodes from an earlier state.
                RetryExpired();
                return;
            }
        }

        mRetriedExpired = mRefreshOnNextTick = false;
        LogicUpdated?.Invoke(mNodes);
        StartTimer();
    }

    private void LoadFirst(List<LogicNode> reported)
    {
        // Checked before anything is stored, so a bad state leaves the manager empty.
        if (reported.DistinctBy(node => node.id).Count() < reported.Count)
            throw new InvalidDataException("The logic state names a node twice");

        _taggedNodes.Clear();
        foreach (var node in reported)
            Keep(node);
    }

    // Nodes that are already held stay the same objects, since callers keep them.
    private void Merge(List<LogicNode> reported)
    {
        // Cleared first, so that no tag still leads to a node that is about to be removed.
        _taggedNodes.Clear();
        foreach (var node in reported.Where(node => node.id > 0))
        {
            var held = GetNodeById(node.id);
            held?.CopyVars(node);
            Keep(held ?? node);
        }

        // The ids are listed before the removal, because changing the map while its keys are
        // enumerated would throw. With 1, 2 and 3 held and 2, 3 and 5 reported, 1 goes.
        foreach (var id in mNodes.Keys.Except(reported.Select(node => node.id)).ToList())
            mNodes.Remove(id);
    }

    private void Keep(LogicNode node)
    {
        mNodes[node.id] = node;
        foreach (var tag in node.tree?.tags ?? [])
            _taggedNodes[tag] = node;
    }

    // The server has not yet moved on from a countdown at zero. It usually has by the next answer; if not, ask once a second.
    private void RetryExpired()
    {
        // Takes the old value of mRetriedExpired, so the order matters. The first state at zero
        // leaves this false and asks at once; the second and later ones set it and leave the
        // asking to the next Tick.
        mRefreshOnNextTick = mRetriedExpired;
        mRetriedExpired = true;
        if (!mRefreshOnNextTick)
            Refresh();
    }

    private void OnExitNode(string errorCode, TrelkObject? data)
    {
        // The node is looked up before the refresh, whose answer may remove it from the map.
        ExitNode?.Invoke(GetNodeById(data.Int("id")), data.Value("results") as IList);
        Refresh();
    }

    private void OnProgress(string errorCode, TrelkObject? data)
    {
        var name = data.Text("name");
        var node = GetNodeById(data.Int("id"));
        // Progress for an unknown node or variable is dropped without an event.
        if (name.Length == 0 || node?.vars?.Find(held => held.name == name) is not { } variable)
            return;

        // Set before the event, so handlers see the new value in the variable and get the old one
        // as an argument.
        variable.value = data.Int("value");
        NodeProgress?.Invoke(node, variable, data.Int("oldValue"));
    }

    // An event handler may have disposed the manager, and with it the connection.
    private void Refresh()
    {
        if (_logicTable is not null)
            RequestLogicGet(true);
    }

    private void StartTimer()
    {
        // Every accepted state comes through here, but one timer serves them all. The table is
        // checked because a LogicUpdated handler may just have disposed the manager.
        if (_secondsTimer is not null || _logicTable is null)
            return;

        // Not a MainThreadTimer, which counts from the previous call: a countdown must not lose a frame every second.
        var runner = TrelkServices.MainThreadRunner;
        // The callback only posts, so that nodes and flags are touched on the main thread and not
        // on the timer's.
        _secondsTimer = TrelkServices.Clock.CreateTimer(_ => runner.Post(Tick), null, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    private void Tick()
    {
        var refresh = mRefreshOnNextTick;
        mRefreshOnNextTick = false;
        // Only nodes above zero count down, so each reports reaching zero once: 2 to 1 does
        // nothing, 1 to 0 asks for the state. Several reaching zero together share one request.
        foreach (var node in mNodes.Values.Where(node => node.timeleft > 0))
            refresh |= --node.timeleft == 0;

        if (refresh)
            Refresh();
    }
}
