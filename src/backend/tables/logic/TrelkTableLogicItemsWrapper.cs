/*
 * Turns the logic table's loosely typed document into trees of nodes. FromTableData hands ReadTree
 * to TableFields.ReadRows and keeps the rows as the wrapper's list; ReadTree reads its nodes
 * through ReadNode, which has a reader for each kind of node part. The parts keep their type as
 * plain text, so an unknown type is stored here and turns to null in the typed views' From
 * methods.
 */
using Quibra.Trelk.Tables;

namespace Quibra.Trelk.Api;

/// <summary>Reads the logic table's document.</summary>
public sealed class TrelkTableLogicItemsWrapper : TrelkTableItemsListWrapper<TrelkTableLogicItem>
{
    /// <summary>Null when the document has no "list"; a malformed row is an error.</summary>
    public static TrelkTableLogicItemsWrapper? FromTableData(IDictionary<string, object?>? tableData) =>
        TableFields.ReadRows(tableData, ReadTree) is { } rows ? new() { list = rows } : null;

    /// <summary>
    /// Tags whose text is empty are dropped, so the list can be shorter than the document's.
    /// </summary>
    private static TrelkTableLogicItem ReadTree(TableFields tree) => new()
    {
        id = tree.Int("id"),
        name = tree.Text("name"),
        stringID = tree.Text("stringID"),
        entryNodeID = tree.Int("entryNodeID"),
        parentID = tree.Int("parentID"),
        tags = [.. tree.Elements("tags").Select(TableFields.ToText).Where(tag => tag.Length > 0)],
        nodes = tree.Objects("nodes", ReadNode),
    };

    /// <summary>
    /// LogicNode searches the nodes of all trees by id and takes the first match, so ids must be
    /// unique across the table.
    /// </summary>
    private static TrelkTableLogicNode ReadNode(TableFields node) => new()
    {
        id = node.Int("id"),
        name = node.Text("name"),
        stringID = node.Text("stringID"),
        note = node.Text("note"),
        hasConfirm = node.Flag("hasConfirm"),
        canClientFail = node.Flag("canClientFail"),
        sendProgress = node.Flag("sendProgress"),
        requires = node.Objects("requires", ReadRequire),
        vars = node.Objects("vars", ReadVar),
        checks = node.Objects("checks", ReadCheck),
        results = node.Objects("results", ReadResult),
    };

    private static TrelkTableLogicRawNodeRequire ReadRequire(TableFields require) => new()
    {
        type = require.Text("type"),
        name = require.Text("name"),
        itemID = require.Int("itemID"),
        @operator = require.Text("operator"),
        value = require.Int("value"),
    };

    /// <summary>
    /// The typed view takes condValue for "condCounter" and value for "client".
    /// </summary>
    private static TrelkTableLogicRawNodeVar ReadVar(TableFields variable) => new()
    {
        type = variable.Text("type"),
        name = variable.Text("name"),
        @operator = variable.Text("operator"),
        value = variable.Int("value"),
        condValue = variable.Float("condValue"),
    };

    /// <summary>
    /// For "timer" and "timeout", value is in seconds and starts LogicNode's countdown: 30 gives a
    /// timeleft of 30.
    /// </summary>
    private static TrelkTableLogicRawNodeCheck ReadCheck(TableFields check) => new()
    {
        type = check.Text("type"),
        name = check.Text("name"),
        @operator = check.Text("operator"),
        value = check.Int("value"),
    };

    /// <summary>
    /// The type picks the number that counts: "item" uses amount, "badge" uses value.
    /// </summary>
    private static TrelkTableLogicRawNodeResult ReadResult(TableFields result) => new()
    {
        type = result.Text("type"),
        name = result.Text("name"),
        stringID = result.Text("stringID"),
        value = result.Int("value"),
        itemID = result.Int("itemID"),
        amount = result.Int("amount"),
        nodeID = result.Int("nodeID"),
        custom = result.Text("custom"),
        onFail = result.Flag("onFail"),
    };
}
