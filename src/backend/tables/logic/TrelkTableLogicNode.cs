namespace Quibra.Trelk.Api;

/// <summary>A node of a logic tree: what it takes to enter, what is counted, when it ends and what that gives.</summary>
public sealed class TrelkTableLogicNode
{
    public int id;
    public string? name;
    public string? stringID;
    public string? note;
    public bool hasConfirm;
    public bool canClientFail;
    public bool sendProgress;
    public List<TrelkTableLogicRawNodeRequire> requires = [];
    public List<TrelkTableLogicRawNodeVar> vars = [];
    public List<TrelkTableLogicRawNodeCheck> checks = [];
    public List<TrelkTableLogicRawNodeResult> results = [];
}
