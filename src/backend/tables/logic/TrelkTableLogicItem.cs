namespace Quibra.Trelk.Api;

/// <summary>A row of the logic table: one tree of nodes, which the backend evaluates.</summary>
public sealed class TrelkTableLogicItem : TrelkTableItem
{
    public string? name;
    public string? stringID;
    public List<string> tags = [];
    public int entryNodeID;
    public int parentID;
    public List<TrelkTableLogicNode> nodes = [];
}
