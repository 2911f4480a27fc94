namespace Quibra.Trelk.Api;

/// <summary>A requirement as the table stores it; its type decides which fields mean something.</summary>
public sealed class TrelkTableLogicRawNodeRequire
{
    public string? type;
    public string? name;
    public int itemID;
    public string? @operator;
    public int value;
}

/// <summary>Something the player must have to enter a node.</summary>
public class TrelkTableLogicNodeRequire
{
    public const string TYPE_ATTR = "attr";
    public const string TYPE_ITEM = "item";

    public string? type;
    public string? @operator;
    public int value;

    /// <summary>The typed view of a stored requirement, or null when its type is unknown.</summary>
    public static TrelkTableLogicNodeRequire? From(TrelkTableLogicRawNodeRequire? raw) => raw?.type switch
    {
        TYPE_ATTR => new TrelkTableLogicNodeRequireAttr
        { type = raw.type, @operator = raw.@operator, value = raw.value, name = raw.name },
        TYPE_ITEM => new TrelkTableLogicNodeRequireItem
        { type = raw.type, @operator = raw.@operator, value = raw.value, itemID = raw.itemID },
        _ => null,
    };
}

/// <summary>Compares one of the player's attributes with a value.</summary>
public sealed class TrelkTableLogicNodeRequireAttr : TrelkTableLogicNodeRequire
{
    public string? name;
}

/// <summary>Compares the player's amount of an item with a value.</summary>
public sealed class TrelkTableLogicNodeRequireItem : TrelkTableLogicNodeRequire
{
    public int itemID;
}
