namespace Quibra.Trelk.Api;

/// <summary>A check as the table stores it; its type decides which fields mean something.</summary>
public sealed class TrelkTableLogicRawNodeCheck
{
    public string? type;
    public string? name;
    public string? @operator;
    public int value;
}

/// <summary>A condition for leaving a node.</summary>
public class TrelkTableLogicNodeCheck
{
    public const string TYPE_ATTR = "attr";
    public const string TYPE_CLIENT = "client";
    public const string TYPE_RELATIVE = "relative";
    public const string TYPE_COUNTER = "counter";
    public const string TYPE_COND_COUNTER = "condCounter";
    public const string TYPE_TIMER = "timer";
    public const string TYPE_TIMEOUT = "timeout";

    public string? type;

    /// <summary>The typed view of a stored check, or null when its type is unknown.</summary>
    public static TrelkTableLogicNodeCheck? From(TrelkTableLogicRawNodeCheck? raw) => raw?.type switch
    {
        TYPE_ATTR => Comparison<TrelkTableLogicNodeCheckAttr>(raw),
        TYPE_CLIENT => Comparison<TrelkTableLogicNodeCheckClient>(raw),
        TYPE_RELATIVE => Comparison<TrelkTableLogicNodeCheckRelative>(raw),
        TYPE_COUNTER => new TrelkTableLogicNodeCheckCounter { type = raw.type, name = raw.name, value = raw.value },
        TYPE_COND_COUNTER => new TrelkTableLogicNodeCheckCondCounter { type = raw.type, name = raw.name, value = raw.value },
        TYPE_TIMER => new TrelkTableLogicNodeCheckTimer { type = raw.type, value = raw.value },
        TYPE_TIMEOUT => new TrelkTableLogicNodeCheckTimeout { type = raw.type, value = raw.value },
        _ => null,
    };

    private static T Comparison<T>(TrelkTableLogicRawNodeCheck raw) where T : TrelkTableLogicNodeCheckRelative, new() =>
        new() { type = raw.type, name = raw.name, value = raw.value, @operator = raw.@operator };
}

/// <summary>A named counter must reach a value.</summary>
public class TrelkTableLogicNodeCheckCounter : TrelkTableLogicNodeCheck
{
    public string? name;
    public int value;
}

/// <summary>A counter that only counts under a condition must reach a value.</summary>
public sealed class TrelkTableLogicNodeCheckCondCounter : TrelkTableLogicNodeCheckCounter;

/// <summary>A named quantity is compared with a value.</summary>
public class TrelkTableLogicNodeCheckRelative : TrelkTableLogicNodeCheckCounter
{
    public string? @operator;
}

/// <summary>A variable that the client advances is compared with a value.</summary>
public sealed class TrelkTableLogicNodeCheckClient : TrelkTableLogicNodeCheckRelative;

/// <summary>One of the player's attributes is compared with a value.</summary>
public sealed class TrelkTableLogicNodeCheckAttr : TrelkTableLogicNodeCheckRelative;

/// <summary>A number of seconds must pass.</summary>
public class TrelkTableLogicNodeCheckTimer : TrelkTableLogicNodeCheck
{
    public int value;
}

/// <summary>The node times out after a number of seconds.</summary>
public sealed class TrelkTableLogicNodeCheckTimeout : TrelkTableLogicNodeCheckTimer;
