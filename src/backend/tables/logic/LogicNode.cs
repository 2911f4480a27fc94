using System.Collections;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Api;

/// <summary>The node of a logic tree that the player stands in: the backend's report joined with the table's row.</summary>
public sealed class LogicNode
{
    public int id;

    /// <summary>Null when the backend sent no variables, or the table does not know the node.</summary>
    public List<TrelkLogicNodeVar>? vars;

    /// <summary>The seconds left of the node's countdown; -1 when it has none.</summary>
    public int timeleft = -1;

    public LogicNode(TrelkObject data, ITrelkTable<TrelkTableLogicItem> logic_table)
    {
        id = data.Int("id");
        (tree, node) = logic_table.Values
            .SelectMany(row => row.nodes, (row, tableNode) => (row, tableNode))
            .FirstOrDefault(entry => entry.tableNode.id == id);
        if (node is null)
        {
            TrelkServices.LogService.GetLogger("LogicNode").LogError("Table node not found. id = {0}", id);
            return;
        }

        foreach (var check in node.checks)
            RefreshTimer(check.type, check.value);

        if (data["vars"] is not IList)
            return;

        vars = [];
        foreach (var item in data.Objects("vars"))
        {
            if (item is not null && ReadVar(item, node) is { } variable)
                vars.Add(variable);
        }
    }

    /// <summary>The tree that holds the node; null when the table does not know the node.</summary>
    public TrelkTableLogicItem? tree { get; }
    public TrelkTableLogicNode? node { get; }

    /// <summary>Whether the countdown is a "timeout" rather than a "timer".</summary>
    public bool isTimeout { get; private set; }

    public string? name => node?.name;
    public string? stringID => node?.stringID;
    public List<TrelkTableLogicRawNodeResult>? results => node?.results;

    public bool HasCheckType(string check_type) => node?.checks.Exists(check => check.type == check_type) ?? false;

    public bool HasCheckName(string check_name) => node?.checks.Exists(check => check.name == check_name) ?? false;

    /// <summary>Takes over the variables of a newer report of this node, and the countdown among them.</summary>
    public void CopyVars(LogicNode? src_node)
    {
        if (src_node?.vars is null)
            return;

        vars = src_node.vars;
        foreach (var variable in vars)
            RefreshTimer(variable.var?.type, variable.value);
    }

    private TrelkLogicNodeVar? ReadVar(TrelkObject data, TrelkTableLogicNode tableNode)
    {
        var (varName, type) = (data.Text("name"), data.Text("type"));
        var variable = new TrelkLogicNodeVar { value = data.Int("value"), maxValue = data.Int("maxValue") };

        if (tableNode.vars.Find(raw => raw.name == varName) is { } rawVar)
        {
            variable.var = TrelkTableLogicNodeVar.From(rawVar);
            return variable;
        }

        if (type.Length == 0 || tableNode.checks.Find(raw => raw.type == type) is not { } check)
            return null;

        variable.var = TrelkTableLogicNodeVar.From(check);
        RefreshTimer(type, variable.value);
        return variable;
    }

    private void RefreshTimer(string? type, int seconds)
    {
        if (type is not (TrelkTableLogicNodeCheck.TYPE_TIMER or TrelkTableLogicNodeCheck.TYPE_TIMEOUT))
            return;

        isTimeout = type == TrelkTableLogicNodeCheck.TYPE_TIMEOUT;
        timeleft = seconds;
    }
}
