namespace Quibra.Trelk.Api;

/// <summary>A variable as the table stores it; its type decides which fields mean something.</summary>
public sealed class TrelkTableLogicRawNodeVar
{
    public string? type;
    public string? name;
    public string? @operator;
    public int value;
    public float condValue;
}

/// <summary>Something the backend keeps count of while the player stands in a node.</summary>
public class TrelkTableLogicNodeVar
{
    public const string TYPE_ATTR = "attr";
    public const string TYPE_CLIENT = "client";
    public const string TYPE_COUNTER = "counter";
    public const string TYPE_COND_COUNTER = "condCounter";
    public const string TYPE_RELATIVE = "relative";
    public const string TYPE_TIMER = "timer";
    public const string TYPE_TIMEOUT = "timeout";

    public string? type;
    public string? name;

    /// <summary>The typed view of a stored variable, or null when its type has none.</summary>
    public static TrelkTableLogicNodeVar? From(TrelkTableLogicRawNodeVar? raw) => raw?.type switch
    {
        TYPE_ATTR => new TrelkTableLogicNodeVarAttr { type = raw.type, name = raw.name },
        TYPE_CLIENT => new TrelkTableLogicNodeVarClient { type = raw.type, name = raw.name, value = raw.value },
        TYPE_COUNTER => new TrelkTableLogicNodeVarCounter { type = raw.type, name = raw.name },
        TYPE_COND_COUNTER => new TrelkTableLogicNodeVarCondCounter
        { type = raw.type, name = raw.name, @operator = raw.@operator, condValue = raw.condValue },
        _ => null,
    };

    /// <summary>A stored check seen as a variable, or null when checks of its type keep no count of their own.</summary>
    public static TrelkTableLogicNodeVar? From(TrelkTableLogicRawNodeCheck? raw) => raw?.type switch
    {
        TYPE_RELATIVE => new TrelkTableLogicNodeVarCheckRelative
        { type = raw.type, name = raw.name, @operator = raw.@operator, value = raw.value },
        TYPE_TIMER => new TrelkTableLogicNodeVarTimer { type = raw.type, value = raw.value },
        TYPE_TIMEOUT => new TrelkTableLogicNodeVarTimeout { type = raw.type, value = raw.value },
        _ => null,
    };
}

/// <summary>Follows one of the player's attributes.</summary>
public sealed class TrelkTableLogicNodeVarAttr : TrelkTableLogicNodeVar;

/// <summary>Advanced by the client's own requests.</summary>
public sealed class TrelkTableLogicNodeVarClient : TrelkTableLogicNodeVar
{
    public int value;
}

/// <summary>Counts an event on the server.</summary>
public sealed class TrelkTableLogicNodeVarCounter : TrelkTableLogicNodeVar;

/// <summary>Counts an event on the server when it meets a condition.</summary>
public sealed class TrelkTableLogicNodeVarCondCounter : TrelkTableLogicNodeVar
{
    public string? @operator;
    public float condValue;
}

/// <summary>The progress of a relative check.</summary>
public sealed class TrelkTableLogicNodeVarCheckRelative : TrelkTableLogicNodeVar
{
    public string? @operator;
    public int value;
}

/// <summary>The seconds left of a timer check.</summary>
public class TrelkTableLogicNodeVarTimer : TrelkTableLogicNodeVar
{
    public int value;
}

/// <summary>The seconds left of a timeout check.</summary>
public sealed class TrelkTableLogicNodeVarTimeout : TrelkTableLogicNodeVarTimer;
