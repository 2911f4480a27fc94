namespace Quibra.Trelk.Api;

/// <summary>A result as the table stores it; its type decides which fields mean something.</summary>
public sealed class TrelkTableLogicRawNodeResult
{
    public string? type;
    public string? name;
    public string? stringID;
    public int value;
    public int itemID;
    public int amount;
    public string? custom;
    public int nodeID;
    public bool onFail;
}

/// <summary>Something that happens when the player leaves a node.</summary>
public class TrelkTableLogicNodeResult
{
    public const string TYPE_ATTR = "attr";
    public const string TYPE_ATTR_SET = "attrSet";
    public const string TYPE_BADGE = "badge";
    public const string TYPE_ITEM = "item";
    public const string TYPE_ACTION = "action";
    public const string TYPE_NODE = "node";
    public const string TYPE_EXIT_TREE = "exitTree";

    public string? type;

    /// <summary>The typed view of a stored result, or null when its type is unknown.</summary>
    public static TrelkTableLogicNodeResult? From(TrelkTableLogicRawNodeResult? raw) => raw?.type switch
    {
        TYPE_ATTR => new TrelkTableLogicNodeResultAttr { type = raw.type, name = raw.name, value = raw.value },
        TYPE_ATTR_SET => new TrelkTableLogicNodeResultAttrSet { type = raw.type, name = raw.name, value = raw.value },
        TYPE_BADGE => new TrelkTableLogicNodeResultBadge { type = raw.type, itemID = raw.itemID, value = raw.value },
        TYPE_ITEM => new TrelkTableLogicNodeResultItem { type = raw.type, itemID = raw.itemID, amount = raw.amount },
        TYPE_ACTION => new TrelkTableLogicNodeResultAction { type = raw.type, stringID = raw.stringID, custom = raw.custom },
        TYPE_NODE => new TrelkTableLogicNodeResultNode { type = raw.type, nodeID = raw.nodeID, onFail = raw.onFail },
        TYPE_EXIT_TREE => new TrelkTableLogicNodeResultExitTree { type = raw.type, onFail = raw.onFail },
        _ => null,
    };
}

/// <summary>Changes one of the player's attributes by a value.</summary>
public class TrelkTableLogicNodeResultAttr : TrelkTableLogicNodeResult
{
    public string? name;
    public int value;
}

/// <summary>Sets one of the player's attributes to a value.</summary>
public sealed class TrelkTableLogicNodeResultAttrSet : TrelkTableLogicNodeResultAttr;

/// <summary>Advances a badge.</summary>
public sealed class TrelkTableLogicNodeResultBadge : TrelkTableLogicNodeResult
{
    public int itemID;
    public int value;
}

/// <summary>Gives an amount of an item.</summary>
public sealed class TrelkTableLogicNodeResultItem : TrelkTableLogicNodeResult
{
    public int itemID;
    public int amount;
}

/// <summary>Runs a server action.</summary>
public sealed class TrelkTableLogicNodeResultAction : TrelkTableLogicNodeResult
{
    public string? stringID;
    public string? custom;
}

/// <summary>Leaves the tree, on success or on failure.</summary>
public class TrelkTableLogicNodeResultExitTree : TrelkTableLogicNodeResult
{
    public bool onFail;
}

/// <summary>Moves on to another node, on success or on failure.</summary>
public sealed class TrelkTableLogicNodeResultNode : TrelkTableLogicNodeResultExitTree
{
    public int nodeID;
}
