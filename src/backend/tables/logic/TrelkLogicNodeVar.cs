namespace Quibra.Trelk.Api;

/// <summary>The player's progress in one variable of a logic node.</summary>
public sealed class TrelkLogicNodeVar
{
    /// <summary>What the table says of the variable; null when its entry there has no typed view.</summary>
    public TrelkTableLogicNodeVar? var;
    public int value;
    public int maxValue;

    public string? name => var?.name;
    public float condValue => var is TrelkTableLogicNodeVarCondCounter counter ? counter.condValue : 0;
}
